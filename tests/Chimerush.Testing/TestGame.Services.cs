namespace Chimerush.Testing;

public sealed partial class TestGame
{
    /// <summary>Everything that the analytics sinks have been told, over all runs. Clear it to look at what follows.</summary>
    public List<AnalyticsRecord> Analytics { get; } = [];

    /// <summary>The ids of the apps that count as installed.</summary>
    public HashSet<string> InstalledApps { get; } = [];

    /// <summary>The events of that name that one sink has got, in order: <c>game.Events("Click").Last()["item"]</c>.</summary>
    public List<AnalyticsEvent> Events(string name, AnalyticsSink sink = AnalyticsSink.Engine) =>
        [.. Analytics.OfType<AnalyticsEvent>().Where(sent => sent.Sink == sink && sent.Name == name)];

    /// <summary>All events that one sink has got, each as "name" or "name: a=1, b=2".</summary>
    public List<string> EventLog(AnalyticsSink sink = AnalyticsSink.Engine) =>
        [.. Analytics.OfType<AnalyticsEvent>().Where(sent => sent.Sink == sink).Select(sent => sent.ToString())];

    /// <summary>The value last sent for a user property; null when none was.</summary>
    public string? UserProperty(string name) => Analytics.OfType<UserProperty>().LastOrDefault(sent => sent.Name == name)?.Value;

    /// <summary>The player's own music folder, where the game looks for MP3 files; it is empty at first.</summary>
    public string MusicFolder { get => field ??= Directory.CreateTempSubdirectory("chimerush-music-").FullName; }

    private void AttachServices()
    {
        OnlineSdks.Current.Music = new MusicFolders([MusicFolder]);
        OnlineSdks.Current.Journal.Recorded += Analytics.Add;
        OnlineSdks.Current.InstalledApps = new ListedApps(InstalledApps);
        OnlineSdks.Current.Ads = Ads.Restarted();
    }

    private sealed class ListedApps(HashSet<string> ids) : IInstalledApps
    {
        public bool Contains(string id) => ids.Contains(id);
    }
}
