namespace Chimerush.Tests;

/// <summary>Music for the personal songs, and a player for their board.</summary>
internal static class PersonalFixture
{
    /// <summary>Clicks on the beat for 4 s, in several encodings: clicks-cbr, -vbr, -mono, -22k and -48k.</summary>
    public static string Music(string name) => Path.Combine(Gallery.RepositoryRoot, "tests", "Chimerush.Tests", "Personal", "Music", name + ".mp3");

    /// <summary>Puts an MP3 file into the player's music folder, under that name.</summary>
    public static string AddMusic(this TestGame game, string fixture, string? name = null)
    {
        string path = Path.Combine(game.MusicFolder, name ?? Path.GetFileName(Music(fixture)));
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.Copy(Music(fixture), path, overwrite: true);
        return path;
    }

    public static TestGame AtMyMusic(Action<TestGame>? prepare = null) => TestGame.AtHome(prepare: prepare).Open("tab-my-music");

    /// <summary>Imports an MP3 file of the music folder through the search and the analysis.</summary>
    public static TestGame Import(this TestGame game, string fileName)
    {
        game.Tap("find-songs").WaitFor(Scenes.LocalSongList).WaitUntil(() => game.Shows("local-" + fileName)).Tap("local-" + fileName);
        return game.WaitUntil(() => game.TopScene != nameof(Scenes.LumoLoading)).Settle();
    }

    /// <summary>Writes a note file into the data folder and adds it to the library with that MP3 file.</summary>
    public static LumoSongInfo AddSong(this TestGame game, string mp3, string notesJson, string title = "Test song")
    {
        string noteFile = LumoSongManager.Instance.NoteFile(title);
        File.WriteAllText(noteFile, notesJson);
        LumoSongManager.Instance.AddSong(new LocalSong(title, mp3), noteFile);
        return LumoSongManager.Instance.songs[^1];
    }

    /// <summary>A note file of these notes, at 120 beats a minute: a note of a beat or more is a hold.</summary>
    public static string Notes(float duration, params TimedNote[] notes) =>
        System.Text.Encoding.UTF8.GetString(new NoteFile(120, duration, notes).ToBytes());

    /// <summary>A note file of regular taps, one every <paramref name="gap"/> seconds from <paramref name="first"/>.</summary>
    public static string Taps(int count, double first = 0.5, double gap = 0.5, float bpm = 120) =>
        new NoteFile(bpm, (float)(first + count * gap), [.. Enumerable.Range(0, count).Select(i => new TimedNote((float)((first + i * gap) * 1000), 100))])
            .ToBytes() is var bytes ? System.Text.Encoding.UTF8.GetString(bytes) : "";

    /// <summary>Taps a control on the library's row of that song.</summary>
    public static TestGame TapOnRow(this TestGame game, string title, string control) =>
        game.Tap(game.Find<LumoSongItemView>("lumo-" + title).Descendants().OfType<Widget>().First(widget => widget.IsShown && widget.Name == control));

    public static LumoPlayer PlayLumo(this TestGame game, LumoSongInfo song)
    {
        SceneManager.Instance.OpenScene(Scenes.LumoGameplay, song, playAnm: false);
        game.WaitFor(Scenes.LumoGameplay);
        return new LumoPlayer(game);
    }
}
