/*
 * Lays out a video icon, an invitation and a diamond amount once, in the constructor; Show then
 * replaces only the two texts, so it can be called again for each new offer.
 */
namespace Chimerush.Game;

/// <summary>The button that offers diamonds for a rewarded video.</summary>
public sealed class VideoOffer : Button
{
    private readonly Label lbWatchAd;
    private readonly Label lbDiamond;

    public VideoOffer(Action clicked)
    {
        (Name, Clicked, Height, Surface) = ("video-reward", clicked, 104, new Surface(Palette.Card));
        Add(Row(gap: Space.Medium,
            Icon(Art.Video, 60, Palette.Pink),
            lbWatchAd = Label(Style.Strong with { Size = 36 }).Growing(),
            Row(gap: Space.Tiny, Icon(Art.Diamond, 48), lbDiamond = Label(Style.Figure with { Size = 40 }))).Padded(Space.Huge, 0));
    }

    /// <summary>
    /// An amount of 5 reads "x5"; whether the button is visible stays as it was.
    /// </summary>
    public void Show(Text invitation, int diamonds) => (lbWatchAd.Text, lbDiamond.Text) = (invitation, $"x{diamonds}");
}
