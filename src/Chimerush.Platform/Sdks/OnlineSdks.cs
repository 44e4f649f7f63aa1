namespace Chimerush.Platform;

/// <summary>The outside services of one run. Each is a stand-in until a test puts its own in that place.</summary>
public sealed class OnlineSdks
{
    public static OnlineSdks Current => Engine.Current.Slot<OnlineSdks>();

    public AnalyticsJournal Journal { get; } = Engine.Current.Slot<AnalyticsJournal>();

    /// <summary>Set by the social network's client once it has been initialised; its app events are skipped until then.</summary>
    public bool IsSocialSinkReady { get; set; }

    public IAnalyticsSink SocialSink { get => field ??= Journal.Open(AnalyticsSink.Social); set; }

    public IAnalyticsSink EngineSink { get => field ??= Journal.Open(AnalyticsSink.Engine); set; }

    public IAnalyticsSink BackendSink { get => field ??= Journal.Open(AnalyticsSink.Backend); set; }

    public IMobileBackend Backend { get => field ??= Engine.Current.Root.Add(new MobileBackend()); set; }

    public ISocialNetwork Social { get => field ??= Engine.Current.Root.Add(new SocialNetwork()); set; }

    public IInstalledApps InstalledApps { get => field ??= DesktopPrograms.OfThisMachine(); set; }

    /// <summary>The user's own MP3 files, for the personal songs.</summary>
    public IMusicSearch Music { get => field ??= MusicFolders.OfThisUser(); set; }

    /// <summary>Null until the app supplies one, since the stand-in shows an interlude of the app's own.</summary>
    public IAdMediation? Ads { get; set; }
}
