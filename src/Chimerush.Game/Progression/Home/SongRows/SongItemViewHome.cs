namespace Chimerush.Game;

/// <summary>Gives a row of the home panel its own ways to play and buy.</summary>
public sealed class SongItemViewHome
{
    private readonly SongItemView row;

    /// <param name="playsWithTheme">Whether the row's play button imposes <see cref="idTheme"/>.</param>
    public SongItemViewHome(SongItemView row, bool playsWithTheme)
    {
        this.row = row;
        row.OnSongSelected += playsWithTheme ? _ => PlaySongWithTheme() : _ => OnTryToPlay();
        row.OnTryToBuySong += _ => OnTryToBuySong();
    }

    public int idTheme => row.Model?.theme ?? 0;

    public void OnTryToPlay() => row.TryToPlayClicked();

    public void PlaySongWithInstrument() => OnTryToPlay();

    /// <summary>Plays the song in its theme. The theme is lent for this play only: the player's own choice stays stored.</summary>
    public void PlaySongWithTheme()
    {
        OnTryToPlay();

        // A play that was refused, for want of lives, must not leave its theme behind.
        if (!SongManager.Instance.LoadingSong || idTheme <= 0)
            return;
        Static.playWithTheme = true;
        Static.idTheme = idTheme;
    }

    public void OnTryToBuySong() => SongPurchase.Begin(row, "Home", grantsInstrument: false);
}
