namespace Chimerush.Game;

// The promotion list: saved as a file once downloaded, else built in.
public sealed partial class GameManager
{
    private const string CrossDataFile = "CrossData";

    /// <summary>The promotion list last loaded.</summary>
    public List<CrossDataModel> ListCrossData { get; set; } = [];

    /// <summary>The promotion cards of the game configuration, once it has loaded.</summary>
    public CrossPromotionsManager? crossPM { get; set; }

    /// <summary>Loads the saved list, or else the built-in one, into the rotation.</summary>
    public void LoadCrossData()
    {
        ListCrossData = [];
        if (FileUtilities.IsFileExist(CrossDataFile))
        {
            var saved = FileUtilities.DeserializeObjectFromFile<List<CrossDataModel>>(CrossDataFile) ?? [];
            ListCrossData = [.. saved.OfType<CrossDataModel>().Take(CrossDataTable.MostEntries).Select(CrossDataTable.Bounded)];
            CrossManager.Instance.InitCrossAds(ListCrossData);
        }
        else if (Engine.Current.Resources.Text(CrossDataFile) is { } builtIn)
        {
            ListCrossData = ParseCrossData(builtIn) ?? [];
        }
    }

    /// <returns>Null for an empty text or a list with no entries; a list with entries also goes into the rotation.</returns>
    public static List<CrossDataModel>? ParseCrossData(string csv)
    {
        if (csv.Length == 0)
            return null;
        var list = CrossDataTable.Parse(csv);
        if (list.Count == 0)
            return null;
        CrossManager.Instance.InitCrossAds(list);
        return list;
    }

    /// <summary>Keeps a downloaded list for the next starts.</summary>
    public void SaveCrossData(List<CrossDataModel> list)
    {
        ListCrossData = list;
        FileUtilities.SerializeObjectToFile(list, CrossDataFile);
    }
}
