namespace Chimerush.Game;

/// <summary>Buying a song from its row, and what follows.</summary>
public static class SongPurchase
{
    private const string Place = "SongList Premium";
    private const string PlainInstrument = "Default";
    private const string ImposedInstrument = "Harmonica";

    /// <param name="playPlace">Where a song unlocked by video, which starts at once, is reported to have been played.</param>
    /// <param name="grantsInstrument">Whether a song bought with diamonds brings its instrument along.</param>
    public static void Begin(SongItemView row, string playPlace, bool grantsInstrument = true)
    {
        if (row.Model is not { } song)
            return;
        SongManager.Instance.TryToBuy(song, Place, OnUnlocked);

        void OnUnlocked()
        {
            row.RefreshItemView();
            if (song.pricePrimary < 0)
                SongManager.Instance.TryToPlay(song, playPlace);
            else if (grantsInstrument && HasInstrument(song))
                GrantInstrument(song.instrument);
        }
    }

    public static bool HasInstrument(SongDataModel song) => song.instrument is not ("" or PlainInstrument);

    private static void GrantInstrument(string instrument)
    {
        Toast.Show(Text.Of("song_instrument_unlocked", instrument));
        var preferences = Engine.Current.Preferences;
        if (instrument == ImposedInstrument)
            (Static.playWithInstrument, Static.idInstrument) = (true, instrument);
        else if (preferences.GetInt("isActive" + instrument) == 0)
            preferences.SetInt("isActive" + instrument, 1);
    }
}
