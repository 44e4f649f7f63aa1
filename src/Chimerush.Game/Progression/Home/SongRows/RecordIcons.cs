namespace Chimerush.Game;

/// <summary>A song's record as three stars, or three crowns, lit up to its count.</summary>
public sealed class RecordIcons : Widget
{
    public static readonly SKColor Unlit = new(0xFF41469A);

    private const int Slots = 3;
    private const float IconSize = 36;
    private const float Pitch = 42;

    public RecordIcons() => (Width, Height) = (Slots * Pitch, IconSize);

    public bool ShowsCrowns { get; private set; }

    /// <summary>0 to 3.</summary>
    public int Lit { get; private set; }

    public void Show(int stars, int crowns) => (ShowsCrowns, Lit) = (crowns > 0, Math.Clamp(crowns > 0 ? crowns : stars, 0, Slots));

    protected override void OnDraw(Painter painter)
    {
        for (int slot = 0; slot < Slots; slot++)
            painter.Draw(ShowsCrowns ? Art.Crown : Art.Star, SKRect.Create(slot * Pitch, 0, IconSize, IconSize), slot < Lit ? Palette.Gold : Unlit);
    }
}
