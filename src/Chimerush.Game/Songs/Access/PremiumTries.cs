using System.Globalization;

namespace Chimerush.Game;

/// <summary>The plays left of songs that are unlocked for a while. Every change is stored in the preferences.</summary>
internal sealed class PremiumTries
{
    private const string UNLOCKED_PREMIUM_SONG_STATUS = "Unlocked Premium Song Status";

    private readonly OrderedDictionary<string, int> unlockedPremiumSongs = [];

    public PremiumTries()
    {
        string[] pieces = Engine.Current.Preferences.GetString(UNLOCKED_PREMIUM_SONG_STATUS).Split(' ');
        for (int at = 0; at + 1 < pieces.Length; at += 2)
        {
            if (int.TryParse(pieces[at + 1], CultureInfo.InvariantCulture, out int plays) && plays >= 0
                && unlockedPremiumSongs.TryAdd(pieces[at], plays))
                Total = Saturating.Add(Total, plays);
            else
                Log.Warning($"Skipping a malformed entry of the unlocked songs: {pieces[at]} {pieces[at + 1]}");
        }
    }

    /// <summary>All plays granted and not yet used.</summary>
    public int Total { get; private set; }

    public int Remaining(string storeID) => Math.Max(0, unlockedPremiumSongs.GetValueOrDefault(storeID));

    public void Grant(string storeID, int plays)
    {
        unlockedPremiumSongs[storeID] = Saturating.Add(Remaining(storeID), plays);
        Total = Saturating.Add(Total, plays);
        Save();
    }

    /// <summary>Takes one play of the song, and with <paramref name="endsTrial"/> its whole entry. False when it has none.</summary>
    public bool Use(string storeID, bool endsTrial)
    {
        if (!unlockedPremiumSongs.ContainsKey(storeID))
            return false;
        Total--;
        if (endsTrial)
            unlockedPremiumSongs.Remove(storeID);
        else
            unlockedPremiumSongs[storeID]--;
        Save();
        return true;
    }

    private void Save() => Engine.Current.Preferences.SetString(UNLOCKED_PREMIUM_SONG_STATUS,
        string.Concat(unlockedPremiumSongs.Select(entry => FormattableString.Invariant($"{entry.Key} {entry.Value} "))));
}
