/*
 * Builds the popup's widgets once, in the constructor, and keeps those that change in fields.
 * OnEnableFS fills them each time it runs, so texts set here, such as the title, stay fixed.
 */
namespace Chimerush.Game;

public sealed partial class ProgressStarPopUp
{
    private readonly Label lbHeaderStar;
    private readonly Label lbHeaderProgress;
    private readonly Label lbHint;
    private readonly Label lbNextSongName;
    private readonly ProgressBar sliderProGress;
    /// <summary>
    /// Holds the whole next-song row, so that switching this one widget off hides its icon,
    /// caption, name and lock together.
    /// </summary>
    private readonly Widget itemReward;

    public ProgressStarPopUp() => Add(new PopupPanel(Text.Of("stars_title"), Close,
        Row(gap: Space.Medium, Icon(Art.Star, 168, Palette.Gold), lbHeaderStar = Label(Style.Display)).Justified(),
        lbHint = Label(Style.Message),
        Row(gap: Space.Medium,
            sliderProGress = ProgressBar(28, Palette.Gold).Growing().Named("star-progress"),
            lbHeaderProgress = Label(Style.Figure)),
        itemReward = Row(gap: Space.Medium,
            Stack(Icon(Art.Note, 72)).Sized(132, 132).Filled(Palette.Violet, 28),
            Column(gap: Space.Tiny, Label(Text.Of("stars_next_song"), Style.Caption),
                lbNextSongName = Label(Style.Strong)).Justified().Growing(),
            Icon(Art.Lock, tint: Palette.Soft)).Padded(Space.Medium).Filled(Palette.Night).Named("next-song")));
}
