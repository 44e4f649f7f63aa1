using System.Globalization;

namespace Chimerush.Game;

public sealed class DownloadedAssetItem
{
    public string url = "";

    /// <summary>The full path of the cached file.</summary>
    public string localPath = "";
    public int version;
    public DateTime dateCreated;
}

public sealed class DownloadedAssetDatabase
{
    /// <summary>By address.</summary>
    public Dictionary<string, DownloadedAssetItem> assets = [];
}

/// <summary>The downloads kept in the writable folder, one version for each address, and the database that lists them.</summary>
internal sealed class DownloadCache
{
    private const string DB_FILE = "4823754324275785482736";

    private readonly DownloadedAssetDatabase db = Whole(FileUtilities.DeserializeObjectFromFile<DownloadedAssetDatabase>(DB_FILE, Password));

    private static string Password => Engine.Current.Settings["secrets.downloadCache"];

    public DownloadedAssetItem? Find(string? url) => db.assets.GetValueOrDefault(url ?? "");

    /// <summary>The bytes kept for exactly that version. A copy of any other version is deleted.</summary>
    public byte[]? Read(string? url, int version)
    {
        if (Find(url) is { } item && item.version == version && FileUtilities.LoadFile(item.localPath, isAbsolutePath: true) is { } bytes)
            return bytes;
        Remove(url);
        return null;
    }

    public void Store(string url, int version, byte[] bytes)
    {
        if (FileUtilities.SaveFile(bytes, NameFor(url)) is not { } path)
            return;
        db.assets[url] = new DownloadedAssetItem { url = url, localPath = path, version = version, dateCreated = Time.UtcNow };
        Save();
    }

    public void Remove(string? url)
    {
        if (db.assets.Remove(url ?? "", out var item))
            FileUtilities.DeleteFile(item.localPath, isAbsolutePath: true);
    }

    public void Save() => FileUtilities.SerializeObjectToFile(db, DB_FILE, Password);

    private static string NameFor(string url) =>
        string.Create(CultureInfo.InvariantCulture, $"{Hash(url)}{Hash(AssetDownloader.ExtractFileNameFromURL(url))}");

    // A removed entry's file is deleted, so an entry may name no file but the one that this cache keeps for its address.
    private static DownloadedAssetDatabase Whole(DownloadedAssetDatabase? saved)
    {
        var db = new DownloadedAssetDatabase();
        foreach (var (url, item) in saved?.assets ?? [])
        {
            if (url.Length == 0 || item is null)
                continue;
            item.url = url;
            item.localPath = FileUtilities.GetWritablePath(NameFor(url));
            db.assets[url] = item;
        }

        return db;
    }

    // File names outlive the process, so the runtime's randomised string hash will not do.
    private static int Hash(string text)
    {
        const int Seed = 5381, Factor = 33, Mixer = 0x5D588B65;
        Span<int> halves = [Seed, Seed];
        for (int i = 0; i < text.Length && text[i] != 0; i++)
            halves[i % 2] = (halves[i % 2] * Factor) ^ text[i];
        return halves[0] + (halves[1] * Mixer);
    }
}
