namespace Chimerush.Platform;

/// <summary>Short notices that fade by themselves.</summary>
public static class Toast
{
    /// <summary>Shows a notice in place of the one before.</summary>
    public static void Show(Text text) => Engine.Current.Stage.Toasts.Show(text);
}

public sealed class ToastLayer : Widget
{
    private const double ShownFor = 2.5;
    private const float AboveBottom = 260;

    private readonly Label label = new("", Style.Strong with { Size = 36, Color = Palette.Night, Align = TextAlign.Center, MaxLines = 4 });
    private readonly Widget bubble;

    internal ToastLayer()
    {
        bubble = Add(new Widget(label).Filled(Palette.White, 44).Padded(44, 22).At(Platform.Anchor.Bottom).Hidden());
        Padding = new Insets(Space.Huge, 0, Space.Huge, AboveBottom);
    }

    /// <summary>The notice on show, or null.</summary>
    public string? Current => bubble.Active ? label.ShownText : null;

    internal void Show(Text text)
    {
        label.Text = text;
        bubble.FadeIn();
        bubble.Pop(0.9f);
        After(ShownFor, () => bubble.FadeOut()).As("hide");
    }
}
