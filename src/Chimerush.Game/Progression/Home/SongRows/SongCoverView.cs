/*
 * Draws a row's cover from the song and its lock state. Show sets the picture, tint, number and
 * badge on each call, as a recycled row would otherwise keep those of the song before it.
 */
namespace Chimerush.Game;

/// <summary>The cover in a song's row, with the row's number, and a badge when the song is locked or has an instrument of its own.</summary>
public sealed class SongCoverView : Picture
{
    public const float Side = 144;

    private static readonly SKColor Dimmed = new(0xFF8C8CB4);

    private readonly Label lbIndex;
    private readonly Widget bgInstrument;
    private readonly Picture iconInstrument;

    public SongCoverView()
    {
        (Width, Height) = (Side, Side);
        lbIndex = Add(Label(new TextStyle(Space.SmallestText, FontWeight.Heavy, Palette.White.Faded(0.8f))).At(Platform.Anchor.TopLeft).Padded(12, 4));
        bgInstrument = Add(Stack(iconInstrument = Icon(null, 30, Palette.Night)).Sized(60, 60).At(Platform.Anchor.BottomRight).Hidden());
        bgInstrument.Offset = new Vector2(14);
    }

    public void Show(SongDataModel song, SongLock state, int index)
    {
        bool isOpen = state.Offer == SongOffer.Play;
        Drawing = SongCovers.Of(song);
        Tint = isOpen ? null : Dimmed;
        lbIndex.Text = index > 0 ? Text.Number(index) : "";

        var badge = song.LvToUnlock >= 1 ? Palette.Blue : Palette.Gold;
        // A price below zero is a count of plays, as the row's label shows, and keeps the full
        // badge colour; a locked song priced from 0 up gets it mixed with white.
        bool isLow = state.IsLocked && song.pricePrimary >= 0;
        // An open song has the badge only for its instrument, with a note; any other offer brings
        // the lock.
        bgInstrument.Active = !isOpen || SongPurchase.HasInstrument(song);
        bgInstrument.Surface = new Surface(isLow ? badge.Mix(Palette.White, 0.55f) : badge, Space.Pill, Palette.Card, BorderWidth: 6);
        iconInstrument.Drawing = isOpen ? Art.Note : Art.Lock;
    }
}
