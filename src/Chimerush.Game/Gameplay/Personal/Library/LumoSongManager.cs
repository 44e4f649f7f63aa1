using System.Text;
using System.Text.Json;

namespace Chimerush.Game;

/// <summary>
/// The personal library: the built-in songs and the player's analysed MP3 files, kept in "ImportedSongs.dat". An MP3 file is in it
/// at most once. A library file that cannot be read is set aside, and the library starts again from the built-in songs.
/// </summary>
public sealed class LumoSongManager
{
    public const string LibraryFile = "ImportedSongs.dat";
    public const string NoteSuffix = ".imported";

    private const int LongestName = 80;

    // Longer than any title or path of a real song: such an entry is damage.
    private const int LongestEntryText = 4096;

    public readonly List<LumoSongInfo> songs = new(16);
    public readonly Dictionary<string, int> songDict = new(StringComparer.Ordinal);

    public LumoSongManager()
    {
        if (Files.ReadPrecious(LibraryFile, Parse) is { } saved)
        {
            songs.AddRange(saved);
            foreach (var song in songs)
                songDict[song.mp3File] = 1;
        }

        if (songs.Count == 0)
        {
            foreach (string title in BuiltInSongs.Titles)
                AddSong(BuiltInSongs.Entry(title));
        }
    }

    public static LumoSongManager Instance => Engine.Current.Slot<LumoSongManager>();

    public int SongCount => songs.Count;

    private static DataFolder Files => Engine.Current.Files;

    public LumoSongInfo GetSong(int index) => songs[index];

    public bool HasSong(string path) => songDict.ContainsKey(path);

    /// <summary>
    /// A note file of the data folder for a song of that title, named after it as far as a file's name can be, and used by no
    /// other song, so that removing one song never takes another's notes.
    /// </summary>
    public string NoteFile(string title)
    {
        string name = SafeName(title);
        string candidate = name + NoteSuffix;
        for (int number = 2; songs.Any(song => song.noteFile == Path.Combine(Files.Root, candidate)) || Files.Exists(candidate); number++)
            candidate = $"{name} {number}{NoteSuffix}";
        return Path.Combine(Files.Root, candidate);
    }

    /// <summary>Adds an analysed MP3 file, whose notes are in <paramref name="noteFile"/> (by default <see cref="NoteFile"/>).</summary>
    public void AddSong(LocalSong localSong, string? noteFile = null) => AddSong(new LumoSongInfo
    {
        title = localSong.title,
        mp3File = localSong.path,
        noteFile = noteFile ?? NoteFile(localSong.title),
    });

    public void AddSong(LumoSongInfo song)
    {
        if (HasSong(song.mp3File))
            return;
        songs.Add(song);
        songDict[song.mp3File] = 1;
        SaveSongs();
        MessageBus.Annouce(new Message(MessageBusType.PersonalSongAdded));
    }

    /// <summary>Drops the song and its note file. Only a file inside the data folder is ever deleted; the MP3 file stays.</summary>
    public void RemoveSong(LumoSongInfo song)
    {
        if (!songs.Remove(song))
            return;
        if (song.imported)
            Files.Delete(song.noteFile);
        songDict.Remove(song.mp3File);
        SaveSongs();
    }

    public void UpdateSong(LumoSongInfo song, int score, int stars)
    {
        (song.score, song.stars) = (score, stars);
        SaveSongs();
    }

    /// <exception cref="InvalidDataException">The note file is missing, damaged, or has no notes or no tempo.</exception>
    public LumoSong LoadSong(LumoSongInfo song)
    {
        byte[]? bytes = song.imported ? Files.Read(song.noteFile) : Engine.Current.Resources.Bytes(song.noteFile);
        return LumoSong.Parse(bytes is null ? throw new InvalidDataException($"{song.noteFile} cannot be read.") : Encoding.UTF8.GetString(bytes));
    }

    /// <summary>Whether the song's MP3 and note files are there to be played.</summary>
    public bool CanPlay(LumoSongInfo song) =>
        !song.imported || (OnlineSdks.Current.Music.Exists(song.mp3File) && Files.Exists(song.noteFile));

    public void SaveSongs() =>
        Files.WritePrecious(LibraryFile, JsonSerializer.SerializeToUtf8Bytes(new SongList { songs = songs }));

    // An entry that cannot be read costs that song alone. A file of which no entry can be read is set aside whole. Since removing
    // a song deletes its note file, an entry whose note file is not one of ours is not read either.
    private static List<LumoSongInfo>? Parse(byte[] bytes)
    {
        try
        {
            using var document = JsonDocument.Parse(bytes);
            if (!document.RootElement.TryGetProperty(nameof(SongList.songs), out var entries) || entries.ValueKind != JsonValueKind.Array)
                return null;
            List<LumoSongInfo> list = [.. entries.EnumerateArray().Select(SongOf).OfType<LumoSongInfo>()];
            if (list.Count < entries.GetArrayLength())
                Log.Warning($"{LibraryFile}: {entries.GetArrayLength() - list.Count} entries cannot be read");
            return list.Count > 0 || entries.GetArrayLength() == 0 ? list : null;
        }
        catch (Exception failure) when (failure is JsonException or InvalidOperationException)
        {
            return null;
        }
    }

    private static LumoSongInfo? SongOf(JsonElement entry)
    {
        try
        {
            return entry.Deserialize<LumoSongInfo>() is { title: not null, mp3File: not null, noteFile: not null } song
                && Math.Max(song.title.Length, Math.Max(song.mp3File.Length, song.noteFile.Length)) <= LongestEntryText
                && (!song.imported || song.noteFile.EndsWith(NoteSuffix, StringComparison.Ordinal)) ? song : null;
        }
        catch (Exception failure) when (failure is JsonException or InvalidOperationException)
        {
            return null;
        }
    }

    private static string SafeName(string title)
    {
        var name = new StringBuilder();
        foreach (char letter in title.Normalize())
            name.Append(char.IsLetterOrDigit(letter) || letter is ' ' or '-' or '_' or '(' or ')' ? letter : '_');
        string trimmed = name.ToString().Trim(' ', '_');
        trimmed = trimmed.Length > LongestName ? trimmed[..LongestName].TrimEnd() : trimmed;
        return trimmed.Length == 0 ? "song" : trimmed;
    }

    /// <summary>The root of the library file.</summary>
    public sealed class SongList
    {
        public List<LumoSongInfo> songs { get; set; } = [];
    }
}
