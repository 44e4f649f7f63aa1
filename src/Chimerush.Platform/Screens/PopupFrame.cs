namespace Chimerush.Platform;

/// <summary>The shield behind one popup. It eases the popup in, and goes on drawing its picture for a moment after it has closed.</summary>
internal sealed class PopupFrame : Widget
{
    private readonly float startScale;
    private bool isClosed;

    public PopupFrame(SceneController popup, float startScale)
    {
        this.startScale = startScale;
        Popup = Add(popup);
        Surface = new Surface(Palette.Shield, Corner: 0);
        TakesPointer = true;
        Opacity = 0;
        this.FadeTo(1, Motion.Quick);
        popup.Scale = startScale;
        Tween(Motion.Normal, t => popup.Scale = float.Lerp(startScale, 1, t), Ease.OutBack).As(nameof(Scale));
    }

    public SceneController Popup { get; }

    // The popup may be opened again, in another frame, before this one has faded.
    private bool ShowsAfterimage => isClosed && Popup.Parent == this;

    /// <param name="store">Where the closed popup waits for its next opening.</param>
    public void FadeAway(Widget store)
    {
        (isClosed, IsInteractive) = (true, false);
        Stop(nameof(Scale));
        float from = Opacity;
        Tween(Motion.Quick, t =>
        {
            Opacity = from * (1 - t);
            if (ShowsAfterimage)
                Popup.Scale = float.Lerp(1, startScale, t);
        }).As(nameof(Opacity)).Then(() =>
        {
            if (ShowsAfterimage)
                store.Add(Popup);
            Destroy();
        });
    }

    protected override void OnDraw(Painter painter)
    {
        if (ShowsAfterimage)
            Popup.DrawTree(painter);
    }
}
