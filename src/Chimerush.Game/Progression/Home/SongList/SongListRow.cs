namespace Chimerush.Game;

/// <summary>One recycled row of a song list: a song, or a promotion card in the song's place.</summary>
public sealed class SongListRow : Widget
{
    private ItemCrossPromotionSongList? card;

    public SongListRow(SongItemView song)
    {
        Height = SongItemView.RowHeight;
        Song = Add(song);
    }

    public SongItemView Song { get; }

    /// <summary>Raised when the player has followed the promotion in the row.</summary>
    public event Action? PromotionFollowed;

    public void ShowSong()
    {
        Song.Active = true;
        card?.Active = false;
    }

    /// <summary>Puts a promotion not clicked yet in the row; with none left the row stays empty.</summary>
    public void ShowPromotion()
    {
        if (card is null)
        {
            card = Add(new ItemCrossPromotionSongList());
            card.Followed += () => PromotionFollowed?.Invoke();
        }

        Song.Active = false;
        card.Active = card.RanCross();
    }

    public void ShowNothing()
    {
        Song.Active = false;
        card?.Active = false;
    }
}
