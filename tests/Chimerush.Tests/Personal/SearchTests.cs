/*
 * Follows an MP3 file from the search, through the analysis, into the library, and checks the ways
 * in which nothing is added. The tests put files into the game's music folder, tap find-songs,
 * wait for the file's row and tap it, which starts the analysis behind the LumoLoading scene.
 * Results are read from LumoSongManager, whose library starts with five songs in these games. The
 * last test needs no game and asks UserFolders alone.
 */
namespace Chimerush.Tests;

/// <summary>The search for the player's MP3 files, and their analysis into songs of the library.</summary>
public class SearchTests
{
    [Fact]
    public void AnMp3FileBelowTheMusicFolderIsFoundAnalysedAndAddedUnderItsTagOrFileName()
    {
        using var game = PersonalFixture.AtMyMusic();
        game.AddMusic("clicks-cbr", "Albums/Mine/clicks.mp3");
        // A link back to the music folder makes the tree endless. The search must still finish,
        // and list the file once, not again under each round of the loop.
        Directory.CreateSymbolicLink(Path.Combine(game.MusicFolder, "Albums", "Mine", "loop"), game.MusicFolder);

        game.Tap("find-songs").WaitFor(Scenes.LocalSongList).WaitUntil(() => game.Shows("local-clicks.mp3"));
        game.Photograph("personal-search");
        Assert.Single(game.Shown<LocalSongItemView>());
        Assert.Contains("clicks", game.Texts);

        game.Tap("local-clicks.mp3").WaitUntil(() => game.TopScene != nameof(Scenes.LumoLoading)).Settle();

        var song = LumoSongManager.Instance.songs[^1];
        Assert.Equal(("clicks", true), (song.title, song.imported));
        // The fixture has eight clicks; six notes are enough, as the analysis need not turn each
        // into a note.
        Assert.True(LumoSongManager.Instance.LoadSong(song).notes.Count >= 6);
        Assert.Equal(["UploadClick", "UploadSelectSong", "UploadAnalyzed"], game.EventLog().Where(name => name.StartsWith("Upload", StringComparison.Ordinal)));
        Assert.True(game.Shows("lumo-clicks"));
    }

    [Fact]
    public void WhenNothingNewIsFoundTheListSaysWhereItLooked()
    {
        using var game = PersonalFixture.AtMyMusic();
        // The only file in the folder already belongs to a song, so the search has nothing new to
        // offer.
        var known = game.AddSong(game.AddMusic("clicks-cbr"), PersonalFixture.Taps(4));

        game.Tap("find-songs").WaitFor(Scenes.LocalSongList).Settle();
        Assert.Empty(game.Shown<LocalSongItemView>());
        Assert.Contains(game.Texts, text => text.Contains(game.MusicFolder, StringComparison.Ordinal));
        game.Photograph("personal-search-empty");
        Assert.True(LumoSongManager.Instance.HasSong(known.mp3File));
    }

    [Fact]
    public void AFileThatIsNoMp3EndsInTheLoadersErrorAndAddsNothing()
    {
        using var game = PersonalFixture.AtMyMusic();
        File.WriteAllText(Path.Combine(game.MusicFolder, "notes.mp3"), "these are words, not sound");

        // Must be set before the tap, because the failing analysis is a fault that the game would
        // otherwise not tolerate.
        game.ToleratesFaults = true;
        game.Tap("find-songs").WaitFor(Scenes.LocalSongList).WaitUntil(() => game.Shows("local-notes.mp3")).Tap("local-notes.mp3");
        game.WaitUntil(() => game.Texts.Contains(Text.Of("lumo_loading_failed").ToString())).Wait(Motion.Normal).Photograph("personal-analysis-failed");
        // Still the five songs from the start.
        Assert.Equal(5, LumoSongManager.Instance.SongCount);
        game.Tap("close").Settle();
        Assert.Equal(nameof(Scenes.HomeUI), game.TopScene);
    }

    [Fact]
    public void ClosingTheAnalysisEndsItAndNeitherTheSongNorItsNotesAppear()
    {
        using var game = PersonalFixture.AtMyMusic();
        byte[] clicks = File.ReadAllBytes(PersonalFixture.Music("clicks-cbr"));
        // 150 copies make about a quarter of an hour of sound, so that the analysis is still
        // running when it is closed.
        File.WriteAllBytes(Path.Combine(game.MusicFolder, "long.mp3"), [.. Enumerable.Repeat(clicks, 150).SelectMany(copy => copy)]);
        game.Tap("find-songs").WaitFor(Scenes.LocalSongList).WaitUntil(() => game.Shows("local-long.mp3"));

        // Lets the frames go on while the analysis works; otherwise it could be over before the
        // tap on close.
        game.WaitsForWorkers = false;
        game.Tap("local-long.mp3").Wait(Motion.Normal).Photograph("personal-analysis");
        game.Tap("close");
        // Progress below zero means that no analysis is running. It ends on its own thread, so
        // this waits in real time, up to 30 s.
        Assert.True(SpinWait.SpinUntil(() => AudioLibrary.Plugin.note_analysisProgress() < 0, TimeSpan.FromSeconds(30)));
        game.WaitsForWorkers = true;
        game.Settle();

        Assert.Equal(5, LumoSongManager.Instance.SongCount);
        // A leftover note file would show that the closed analysis had still written its result.
        Assert.Empty(Directory.GetFiles(game.Files.Root, "*" + LumoSongManager.NoteSuffix));
    }

    [Fact]
    public void TheUsersFoldersComeFromTheDesktopsSettingsElseFromTheHomeFolder()
    {
        string home = Directory.CreateTempSubdirectory("chimerush-home-").FullName;
        try
        {
            // Without a settings folder the two default names below the home folder are used.
            Assert.Equal([Path.Combine(home, "Music"), Path.Combine(home, "Downloads")], UserFolders.MusicAndDownloads(home, null));

            string config = Directory.CreateDirectory(Path.Combine(home, "settings")).FullName;
            // The download entry names the home folder itself and is left out of the result, and
            // the desktop entry is not asked for, so only the music folder remains.
            File.WriteAllText(Path.Combine(config, "user-dirs.dirs"), """
                # written by the desktop
                XDG_MUSIC_DIR="$HOME/Musik"
                XDG_DOWNLOAD_DIR="$HOME/"
                XDG_DESKTOP_DIR="/elsewhere"
                """);
            Assert.Equal([Path.Combine(home, "Musik")], UserFolders.MusicAndDownloads(home, config));
        }
        finally
        {
            Directory.Delete(home, recursive: true);
        }
    }
}
