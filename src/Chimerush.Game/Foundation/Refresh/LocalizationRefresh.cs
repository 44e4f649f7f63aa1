/*
 * Delivers the localisation table as raw bytes to onComplete and stores nothing itself. Run picks
 * the built-in table or a download, and Arrived and FallBack turn the outcome into one callback.
 * onError is reached only when the download fails and there is no built-in table either.
 */
namespace Chimerush.Game;

/// <summary>The localisation table: the built-in one while its version is current, else a download, else the built-in one.</summary>
internal sealed class LocalizationRefresh(GameManager manager, Action<byte[]> onComplete, Action<string> onError) : DataRefresh(manager)
{
    private const string Failure = "Error trying to download game localization data";

    public void Run()
    {
        // LoadBuiltinLocalization calls onComplete itself when it returns true, so the right-hand
        // side both tests and delivers.
        if (Versions.localization != GameManager.BUILTIN_LOCALIZATION || !GameManager.LoadBuiltinLocalization(onComplete))
            Fetch(Config.localizationURL, Versions.localization, Read, failed: error => FallBack($"{Failure}: {error}"), Arrived);
    }

    /// <summary>
    /// The parsed table is thrown away; parsing only proves that the bytes are readable before they
    /// are passed on.
    /// </summary>
    private static byte[]? Read(WebCall download) => new LocalizationTable().Load(download.Bytes) ? download.Bytes : null;

    private void Arrived(byte[]? table)
    {
        if (table is null)
            FallBack(Failure);
        else
            onComplete(table);
    }

    private void FallBack(string error)
    {
        if (!GameManager.LoadBuiltinLocalization(onComplete))
        {
            onError(error);
            return;
        }

        Log.Info("Failed to download game localization data from the Internet, using local one");
    }
}
