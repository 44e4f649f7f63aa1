namespace Chimerush.Game;

/// <summary>One MP3 file found on the machine.</summary>
/// <param name="title">From its tags, else its file's name.</param>
/// <param name="path">The full path of the file.</param>
public sealed record LocalSong(string title, string path);

/// <summary>One song of the personal library: one of the built-in songs, or an MP3 file of the player's that has been analysed.</summary>
public sealed class LumoSongInfo
{
    public string title { get; set; } = "";

    /// <summary>Imported: the full path of the MP3 file. Built in: its resource.</summary>
    public string mp3File { get; set; } = "";

    /// <summary>Imported: the full path of the note file, inside the data folder. Built in: its resource.</summary>
    public string noteFile { get; set; } = "";

    /// <summary>Kept for a best score; nothing changes it.</summary>
    public int score { get; set; }

    /// <summary>Kept for the best stars; nothing changes it.</summary>
    public int stars { get; set; }

    public bool imported { get; set; } = true;

    public string NoteFile => noteFile;

    public string MusicFile => mp3File;
}
