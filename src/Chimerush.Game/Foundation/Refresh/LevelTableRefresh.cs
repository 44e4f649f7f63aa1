namespace Chimerush.Game;

/// <summary>
/// The user-level table. The built-in one serves until a download has been read, so no experience is earned without a
/// table.
/// </summary>
internal sealed class LevelTableRefresh(GameManager manager, Action? onComplete, Action<string> onError) : DataRefresh(manager)
{
    public void Run()
    {
        bool hasBuiltIn = Resources.Text("LevelConfig") is { } builtIn && Install(builtIn);
        if (hasBuiltIn && Versions.configLevel == GameManager.BUILTIN_LEVEL_CONFIG)
            onComplete?.Invoke();
        else
            Downloader.DownloadAsset(Config.ConfigUserLevel_Link, progress: null, onError, Arrived, LargestTable);
    }

    private void Arrived(WebCall download)
    {
        if (Install(download.Text))
            onComplete?.Invoke();
        else
            onError("Level data corrupted!");
    }

    // One line of anything would pass for a header.
    private bool Install(string text)
    {
        var table = new ConfigUserLevel();
        if (!table.AppendConfigFromData(text) || table.isEmpty)
            return false;
        Manager.configUserLevel = table;
        return true;
    }
}
