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

/// <summary>Plays a personal song on the lane keys, hitting each tile as it reaches the touch line.</summary>
internal sealed class LumoPlayer(TestGame game)
{
    private int? heldLane;

    public LumoGameplay Board => game.Engine.Stage.Descendants().OfType<LumoGameplayController>().Single().gameplay;

    public TestGame Game => game;

    public LumoPlayer Start()
    {
        game.Stroke(LaneKeys.Of(LumoGameplay.StartLane)).Frame();
        return this;
    }

    /// <summary>Plays on, hitting every tile in time, until the condition holds.</summary>
    public LumoPlayer PlayUntil(Func<bool> done, double seconds = 400, bool hits = true)
    {
        game.WaitUntil(() =>
        {
            Step(hits);
            return done();
        }, seconds);
        return this;
    }

    public LumoPlayer PlayToEnd() => PlayUntil(() => Board.IsDone);

    /// <summary>Lets the next tile pass untouched, and waits for the continue popup or the end.</summary>
    public LumoPlayer MissNextTile() =>
        PlayUntil(() => Board.IsDone || game.TopScene == nameof(Scenes.LumoContinuePopup), hits: false);

    /// <summary>Hits the tile that the board waits for after a miss.</summary>
    public LumoPlayer HitMissedTile()
    {
        heldLane = Board.noteToTouch!.Lane;
        game.KeyDown(LaneKeys.Of(heldLane.Value)).Frame();
        Release();
        return this;
    }

    private void Step(bool hits)
    {
        var board = Board;
        if (heldLane is not null && (board.Notes.All(note => !note.Hold) || board.Notes.Any(note => note.Hold && note is LumoLongNote { IsComplete: true })))
            Release();
        if (hits && heldLane is null && !board.dead && board.started && board.noteToTouch is { } next
            && next.Bottom <= board.VisibleBottom + LumoNote.HEIGHT)
        {
            game.KeyDown(LaneKeys.Of(next.Lane));
            heldLane = next.Lane;
            if (next is LumoSimpleNote)
                Release();
        }
    }

    private void Release()
    {
        if (heldLane is { } lane)
            game.KeyUp(LaneKeys.Of(lane));
        heldLane = null;
    }
}
