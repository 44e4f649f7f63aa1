namespace Chimerush.Game;

/// <summary>Chooses between the ordinary and the regional song catalog.</summary>
internal sealed class RegionalCatalog(GameConfigModel config)
{
    private const string RegionalSuffix = "-us";

    private readonly string configuredAddress = config.storeDataURL;

    /// <summary>Points the configuration's catalog address at that country's catalog.</summary>
    /// <returns>The name of the matching built-in catalog.</returns>
    public string Choose(string countryCode)
    {
        string suffix = config.listTopCountry.Exists(countryCode.ToLowerInvariant().Contains) ? RegionalSuffix : "";

        // A dot before the file's name belongs to the host, and one after it to the query: both must stay as they are.
        string path = configuredAddress.Split('?', '#')[0];
        int extension = path.LastIndexOf('.');
        config.storeDataURL = extension > path.LastIndexOf('/') ? configuredAddress.Insert(extension, suffix) : configuredAddress;
        return "SongData" + suffix;
    }
}
