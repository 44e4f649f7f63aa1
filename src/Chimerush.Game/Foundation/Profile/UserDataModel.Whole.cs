namespace Chimerush.Game;

// A copy edited by hand, or damaged yet still readable, is brought back within what play can reach, keeping all it can.
public sealed partial class UserDataModel
{
    /// <summary>More records or song keys than any catalog has ever had; beyond this a list is damage, not progress.</summary>
    public const int MostListEntries = 20_000;

    /// <summary>
    /// What is kept of a list longer than <see cref="MostListEntries"/>: its latest entries, since play adds to the end, and few
    /// enough that what play adds afterwards is not cut again at the next start.
    /// </summary>
    public const int KeptOfTooMany = MostListEntries / 2;

    /// <summary>The longest song key or application id that is kept.</summary>
    public const int LongestKey = 512;

    /// <summary>The longest progress dump that is kept; the quests' own files hold a copy too.</summary>
    public const int LongestDump = 1 << 20;

    /// <summary>The last second of the year 9999, the latest moment that a date can hold.</summary>
    private const double LatestUnixSeconds = 253_402_300_799;

    private void MakeWhole()
    {
        totalExp = Math.Max(0, totalExp);
        level = Math.Max(1, level);
        life = Math.Max(0, life);
        diamond = Math.Max(0, diamond);
        listHighscore = WholeRecords(listHighscore);
        listPackageSuperSongAppId = WholeKeys(listPackageSuperSongAppId);
        listBoughtSongs = WholeKeys(listBoughtSongs);
        listFavoriteSongs = WholeKeys(listFavoriteSongs);
        timeStartCountdown = timeStartCountdown is >= 0 and <= LatestUnixSeconds ? timeStartCountdown : 0;
        achievementPropertiesValueCSV = Bounded(achievementPropertiesValueCSV, LongestDump);
        achievementUnlockedAndClaimedCSV = Bounded(achievementUnlockedAndClaimedCSV, LongestDump);
        wins = Math.Max(0, wins);
        loses = Math.Max(0, loses);
        battleRating = Math.Max(0, battleRating);
        supersongCompensated = Math.Max(0, supersongCompensated);
        lastsyncDevice = Bounded(lastsyncDevice, LongestKey);
        dataVersion = Math.Max(0, dataVersion);
    }

    private static string? Bounded(string? text, int longest) => text?.Length <= longest ? text : null;

    private static bool IsKey(string? key) => !string.IsNullOrWhiteSpace(key) && key.Length <= LongestKey;

    // Keeps the first of each key, in order.
    private static List<string> WholeKeys(List<string>? keys)
    {
        if (keys is null)
            return [];
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var whole = keys.Where(key => IsKey(key) && seen.Add(key)).ToList();
        CutTooMany(whole);
        if (whole.Count < keys.Count)
            Log.Warning($"The profile's list of {keys.Count} entries keeps {whole.Count}");
        return whole;
    }

    // One record per song, in the order of first recording, each holding the best of its copies.
    private static List<ScoreItemModel> WholeRecords(List<ScoreItemModel>? records)
    {
        if (records is null)
            return [];
        var bySong = new Dictionary<string, ScoreItemModel>(StringComparer.Ordinal);
        var whole = new List<ScoreItemModel>();
        foreach (var record in records)
        {
            if (record is null || !IsKey(record.itemName))
                continue;
            if (bySong.TryGetValue(record.itemName, out var kept))
            {
                kept.highestScore = Math.Max(kept.highestScore, record.highestScore);
                kept.highestStar = Math.Max(kept.highestStar, record.highestStar);
                kept.highestCrown = Math.Max(kept.highestCrown, record.highestCrown);
                continue;
            }

            record.highestScore = Math.Max(0, record.highestScore);
            record.highestStar = Math.Max(0, record.highestStar);
            record.highestCrown = Math.Max(0, record.highestCrown);
            bySong.Add(record.itemName, record);
            whole.Add(record);
        }

        CutTooMany(whole);
        if (whole.Count < records.Count)
            Log.Warning($"The profile's {records.Count} song records keep {whole.Count}");
        return whole;
    }

    private static void CutTooMany<T>(List<T> list)
    {
        if (list.Count > MostListEntries)
            list.RemoveRange(0, list.Count - KeptOfTooMany);
    }
}
