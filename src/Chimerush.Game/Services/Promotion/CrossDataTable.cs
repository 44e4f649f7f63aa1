using System.Globalization;

namespace Chimerush.Game;

/// <summary>Reads the promotion list from its CSV form. The header names the fifteen columns in any order.</summary>
public static class CrossDataTable
{
    /// <summary>The most entries that a list holds; the rows after them are not read.</summary>
    public const int MostEntries = 20;

    /// <summary>The longest of the three times an entry sets, in seconds: past it the promotion video could never be closed.</summary>
    public const int LongestSeconds = 60;

    /// <summary>The most diamonds an entry may promise for an install.</summary>
    public const int LargestReward = 1000;

    private static readonly string[] Columns =
    [
        "StoreID", "UrlVideo", "UrlIcon", "GameName", "ShortDescription", "UrlImage", "UrlDownload", "TimePlayVideo", "TimeShowPopUp",
        "TimeShowCrossMessage", "RubyReward", "UrlBannerExit", "PackageName", "UrlVideoResult", "ResultDescription",
    ];

    /// <returns>The first <see cref="MostEntries"/> entries, in order; empty when the header lacks a column. A row of another
    /// length, or with a number that is not one, is skipped; a number out of its range is taken as the nearest in it.</returns>
    public static List<CrossDataModel> Parse(string csv)
    {
        List<CrossDataModel> list = [];
        Dictionary<string, int>? header = null;
        CSVReader.LoadFromString(csv, (index, line) =>
        {
            if (header is null)
            {
                header = line.Select((name, column) => (name: name.Trim(), column)).DistinctBy(cell => cell.name)
                    .ToDictionary(cell => cell.name, cell => cell.column);
                if (!Columns.All(header.ContainsKey))
                {
                    Log.Warning("The promotion list lacks a column: " + string.Join(",", Columns.Where(name => !header.ContainsKey(name))));
                    header = [];
                }
            }
            else if (header.Count > 0 && list.Count < MostEntries && line.Count == header.Count && Read(line, header) is { } entry)
            {
                list.Add(entry);
            }
        });
        return list;
    }

    private static CrossDataModel? Read(List<string> line, Dictionary<string, int> header)
    {
        string Cell(string column) => line[header[column]].Trim();
        int[] numbers = new int[4];
        string[] numeric = ["TimePlayVideo", "TimeShowPopUp", "TimeShowCrossMessage", "RubyReward"];
        for (int i = 0; i < numeric.Length; i++)
        {
            if (!int.TryParse(Cell(numeric[i]), NumberStyles.Integer, CultureInfo.InvariantCulture, out numbers[i]))
                return null;
        }

        return Bounded(new CrossDataModel
        {
            storeID = Cell("StoreID"),
            urlVideo = Cell("UrlVideo"),
            urlIcon = Cell("UrlIcon"),
            gameName = Cell("GameName"),
            shortDescription = Cell("ShortDescription"),
            urlImage = Cell("UrlImage"),
            urlDownload = Cell("UrlDownload"),
            timePlayVideo = numbers[0],
            timeShowPopup = numbers[1],
            timeShowCrossMessage = numbers[2],
            RubyReward = numbers[3],
            urlBannerExit = Cell("UrlBannerExit"),
            packageName = Cell("PackageName"),
            urlVideoResult = Cell("UrlVideoResult"),
            resultDescription = Cell("ResultDescription"),
        });
    }

    /// <summary>The entry with its times and reward brought into their ranges.</summary>
    public static CrossDataModel Bounded(CrossDataModel entry)
    {
        entry.timePlayVideo = Math.Clamp(entry.timePlayVideo, 0, LongestSeconds);
        entry.timeShowPopup = Math.Clamp(entry.timeShowPopup, 0, LongestSeconds);
        entry.timeShowCrossMessage = Math.Clamp(entry.timeShowCrossMessage, 0, LongestSeconds);
        entry.RubyReward = Math.Clamp(entry.RubyReward, 0, LargestReward);
        return entry;
    }
}
