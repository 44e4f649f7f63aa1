namespace Chimerush.Game;

/// <summary>A short status line that pops up, stays a moment and goes.</summary>
public sealed class TextArea : Widget
{
    private const double ShownSeconds = 2.5;

    private readonly Label lable;

    public TextArea()
    {
        lable = Add(Label(Style.Status).Padded(Space.Medium, Space.Tiny).Filled(Palette.Raised, Space.Pill))
            .Centered();
        Name = "share-status";
        lable.Active = false;
    }

    /// <summary>The text shown last; null while hidden.</summary>
    public string? Shown => lable.Active ? lable.Text.ToString() : null;

    /// <summary>The text shown last, hidden since or not.</summary>
    public string? LastShown { get; private set; }

    public void Show(Text text)
    {
        LastShown = text.ToString();
        Stop(nameof(OnShowCompelete));
        lable.Text = text;
        lable.Active = true;
        lable.Pop(from: 0.8f);
        After(ShownSeconds, OnShowCompelete).As(nameof(OnShowCompelete));
    }

    public void Hide() => lable.Active = false;

    public void OnShowCompelete() => Hide();
}
