namespace Chimerush.Game;

/// <summary>Shows the game's version, as "v1.2.3".</summary>
public sealed class VersionLabel() : Widget(Label("v" + GameApp.Version, Style.Caption.Centered()));

/// <summary>Added to a list, it keeps the list moving as a slowly turning wheel would.</summary>
public sealed class AutoScroll(Scroller scrollView) : Node
{
    /// <summary>Wheel notches per frame.</summary>
    public float scrollSpeed = 0.05f;

    protected override void OnUpdate() => scrollView.Turn(scrollSpeed * Time.Delta * Engine.Current.TargetFrameRate);
}
