/*
 * Builds a style cell's widgets once, while the cell is being constructed, and redraws them as its
 * state changes. Build stacks four buttons in one place, all hidden, and ResetUI later activates
 * at most one of them according to the locks. ShowChosen works apart from that: it marks the
 * choice by rim, caption and colours, and leaves alone which button is visible.
 */
namespace Chimerush.Game;

public abstract partial class StyleCell
{
    private const float BorderWidth = 6;
    private const float ButtonWidth = 200;

    private static readonly ButtonStyle Pill = Style.SmallPrimary with { Text = Style.SmallPrimary.Text with { Size = 32, MinScale = 0.6f } };
    private static readonly ButtonStyle Gate = Style.SmallSecondary with { Text = Style.SmallSecondary.Text with { Size = 32, Color = Palette.Soft, MinScale = 0.6f } };

    private Widget frame = null!;
    private Picture spritePicture = null!;

    /// <summary>Says the name of the style under its picture.</summary>
    protected Label lbName = null!;

    protected TextButton btnSelect = null!, btnRuby = null!, btnAds = null!, btnLevel = null!;

    protected Drawing? Picture { get => spritePicture.Drawing; set => spritePicture.Drawing = value; }

    /// <summary>Draws the cell as the chosen one, or as one that may be chosen.</summary>
    public void ShowChosen(bool chosen)
    {
        // The rim is 6 or 0 wide, but Build pads the frame by 6 in both cases, so the room for it
        // is there before the cell is chosen.
        frame.Surface = new Surface(Palette.Raised, Space.Medium, Palette.Blue, BorderWidth: chosen ? BorderWidth : 0);
        btnSelect.Caption.Text = Text.Of(chosen ? "selected" : "select");
        btnSelect.Style = chosen ? Pill with { Fill = Palette.White, Text = Pill.Text with { Color = Palette.Blue } } : Pill;
    }

    /// <summary>
    /// Runs from the base constructor after the locks are set, because the price and level captions
    /// are read from them here, once. Subclass constructor bodies run later, so they can already
    /// fill lbName.
    /// </summary>
    private void Build(Drawing? picture, Vector2 pictureSize)
    {
        (Surface, Padding) = (new Surface(SKColors.Transparent, Space.Medium), new Insets(Space.Tiny));
        frame = Stack(spritePicture = Picture(picture, PictureFit.Cover).Sized(pictureSize.X, pictureSize.Y).With(box => box.Clips = true))
            .Padded(BorderWidth, BorderWidth);
        Add(Column(gap: Space.Tiny,
            frame.Centered(),
            lbName = Label(Style.Caption.Centered() with { Color = Palette.White, MinScale = 0.6f }),
            // The strut is the least width: longer words widen the button.
            Stack(
                new Widget { Width = ButtonWidth },
                btnSelect = Offer("style-select", "", Pill),
                btnRuby = Offer("style-buy", Text.Number(rubyLock), Pill with { Fill = Palette.Raised, Text = Pill.Text with { Color = Palette.White } }, Art.Diamond),
                btnAds = Offer("style-video", Text.Of("song_watch"), Pill with { Fill = Palette.Pink, Text = Pill.Text with { Color = Palette.White } }, Art.Video),
                btnLevel = Offer("style-level", Text.Of("level_n", levelLock), Gate, Art.Lock)).Centered()));
    }

    /// <summary>
    /// The buttons share Click with the cell itself; Click tells them apart by which one is active.
    /// </summary>
    private TextButton Offer(string name, Text text, ButtonStyle style, Drawing? icon = null) =>
        Button(text, Click, style, icon).Named(name).Padded(Space.Small, 0).Hidden();
}
