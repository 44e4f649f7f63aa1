/*
 * Brings the achievement properties and the achievement data into AchievementHelper. Run takes the
 * built-in pair if that is the wanted version; otherwise it downloads the properties, then the
 * data, and only then saves and installs both. When offline or after a failed download, FallBack
 * tries the saved pair, then the built-in one, and reports onError if neither is there.
 */
namespace Chimerush.Game;

/// <summary>
/// The two achievement tables, always as a pair: built in while that version is current, else downloaded, saved or built
/// in.
/// </summary>
internal sealed class AchievementRefresh(GameManager manager, Action onComplete, Action<string> onError) : DataRefresh(manager)
{
    public void Run()
    {
        int version = Versions.achievement;
        if (version == GameManager.BUILTIN_ACHIEVEMENT && TakeBuiltIn())
            return;

        if (!IsOnline)
        {
            FallBack("Fail to initialize game achievement properties",
                "Can not connect to the Internet, using local achievement properties");
            return;
        }

        // The second download starts only once the first has arrived, and nothing is saved before
        // both are in, so a failure in between leaves the saved pair as it was.
        Download(Config.achievementPropertiesURL, version, "properties",
            properties => Download(Config.achievementURL, version, "data", achievements => SaveAndTake(properties, achievements)));
    }

    // Any text can be split into fields; a table is told by rows as wide as its header.
    private static string? Read(WebCall download)
    {
        List<int> widths = [];
        CSVReader.LoadFromString(download.Text, (_, line) => widths.Add(line.Count));
        // The header needs at least two columns and one later row must be as wide: widths 3, 1, 3
        // pass, but 1, 1, 1 or a lone header give null.
        return widths is [> 1 and var header, ..] && widths.Skip(1).Any(width => width >= header) ? download.Text : null;
    }

    private void Download(string url, int version, string what, Action<string> arrived)
    {
        Fetch(url, version, Read, Failed, table =>
        {
            if (table is null)
                Failed("");
            else
                arrived(table);
        });

        void Failed(string error) => FallBack($"Failed to download Achievement {what} with error: {error}",
            $"Failed to download new achievement {what} from the Internet, using local one");
    }

    private void FallBack(string error, string notice)
    {
        // Both files must hold text; one alone is not used, since the tables belong together.
        if (DataFiles.LoadText(DataFiles.ACHIEVEMENT_PROPERTY_DATA_FILE) is { Length: > 0 } properties
            && DataFiles.LoadText(DataFiles.ACHIEVEMENT_DATA_FILE) is { Length: > 0 } achievements)
        {
            Take(properties, achievements);
            Print(notice);
        }
        else if (!TakeBuiltIn())
        {
            onError(error);
        }
    }

    private bool TakeBuiltIn()
    {
        if (!Manager.LoadBuiltintAchievementData())
            return false;
        onComplete();
        return true;
    }

    private void SaveAndTake(string properties, string achievements)
    {
        Manager.SaveAchievementData(properties, achievements);
        Take(properties, achievements);
    }

    private void Take(string properties, string achievements)
    {
        AchievementHelper.Instance.InitializeWithCSV(properties, achievements);
        onComplete();
    }
}
