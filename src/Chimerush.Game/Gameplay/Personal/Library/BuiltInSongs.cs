namespace Chimerush.Game;

/// <summary>The five songs that come with the game, in the library's order.</summary>
public static class BuiltInSongs
{
    public const string Folder = "CustomSongs/";

    public static readonly string[] Titles = ["Imagine Anything", "Interesting Ideas", "Old Saloon", "When The Apple Fell", "A New Dawn"];

    public static LumoSongInfo Entry(string title)
    {
        string name = Folder + title.Replace(' ', '_');
        return new LumoSongInfo { title = title, mp3File = name + "_mp3", noteFile = name + "_notes", imported = false };
    }
}
