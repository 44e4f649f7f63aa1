/*
 * Checks how the personal library keeps its songs: in a JSON file in the data folder, with a note
 * file for each imported song. Some tests go through the list on screen, others call
 * LumoSongManager directly on a bare game. Together they guard two rules: the library survives bad
 * or missing files, and naming or removing a song never reaches a note file outside the data
 * folder.
 */
using System.Text.Json;

namespace Chimerush.Tests;

/// <summary>The personal library: its built-in songs, its file, its note files and its list.</summary>
public class LibraryTests
{
    [Fact]
    public void AFirstStartOffersTheFiveBuiltInSongsNewestFirstAndKeepsThemInTheLibraryFile()
    {
        using var game = PersonalFixture.AtMyMusic();
        game.Photograph("personal-library");

        // Sorted by height on the stage, so the order compared is the one the player sees.
        var rows = game.Shown<LumoSongItemView>().OrderBy(row => row.ToStage(Vector2.Zero).Y).ToList();
        // Six rows are five songs and one heading; the heading's row has no song and is filtered
        // out below.
        Assert.Equal(6, game.Shown<LumoSongListView>().Single().RowCount);
        Assert.Equal(["A New Dawn", "When The Apple Fell", "Old Saloon", "Interesting Ideas", "Imagine Anything"],
            rows.Where(row => row.song is not null).Select(row => row.song!.title));
        Assert.True(game.Shows("play-after-video") && !game.Shows("remove-song"));

        using var saved = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(game.Files.Root, LumoSongManager.LibraryFile)));
        // The file keeps the songs oldest first, so its first entry is the last on screen.
        var first = saved.RootElement.GetProperty("songs")[0];
        Assert.Equal(("Imagine Anything", "CustomSongs/Imagine_Anything_mp3", "CustomSongs/Imagine_Anything_notes", false),
            (first.GetProperty("title").GetString(), first.GetProperty("mp3File").GetString(), first.GetProperty("noteFile").GetString(), first.GetProperty("imported").GetBoolean()));
        // Loading must succeed for every song; an exception from any of them fails the test.
        Assert.All(LumoSongManager.Instance.songs, song => LumoSongManager.Instance.LoadSong(song));
    }

    /// <summary>
    /// Leading dots and slashes are dropped, while separators and signs inside a title become "_".
    /// Whatever is unusable at the end goes too, so "a\b:c*?" gives "a_b_c". A title with nothing
    /// left becomes "song", and accents and spaces are kept.
    /// </summary>
    [Theory]
    [InlineData("../../outside", "outside.imported")]
    [InlineData("/etc/passwd", "etc_passwd.imported")]
    [InlineData("a\\b:c*?", "a_b_c.imported")]
    [InlineData("...", "song.imported")]
    [InlineData("Été à Paris", "Été à Paris.imported")]
    public void ANoteFileIsNamedAfterItsTitleButAlwaysInsideTheDataFolder(string title, string name)
    {
        using var game = TestGame.Bare();
        string noteFile = LumoSongManager.Instance.NoteFile(title);
        Assert.Equal(Path.Combine(game.Files.Root, name), noteFile);
    }

    [Fact]
    public void TwoSongsOfOneTitleKeepTheirOwnNotesAndRemovingOneLeavesTheOther()
    {
        using var game = TestGame.Bare();
        // The two files share a name but lie in different folders, so neither the title nor the
        // file name tells the songs apart.
        string first = game.AddMusic("clicks-cbr", "a/song.mp3"), second = game.AddMusic("clicks-vbr", "b/song.mp3");
        var one = game.AddSong(first, PersonalFixture.Taps(4), "Song");
        var two = game.AddSong(second, PersonalFixture.Taps(4), "Song");
        Assert.NotEqual(one.noteFile, two.noteFile);

        LumoSongManager.Instance.RemoveSong(one);
        Assert.False(File.Exists(one.noteFile));
        // Removing a song deletes its notes but leaves the player's music file alone.
        Assert.True(File.Exists(two.noteFile) && File.Exists(first));
        // Five built-in songs and two added, less the one removed.
        Assert.Equal(6, LumoSongManager.Instance.SongCount);
    }

    [Fact]
    public void RemovingASongDeletesNoFileOutsideTheDataFolder()
    {
        using var game = TestGame.Bare();
        // The file ends like a note file but lies outside the data folder: the ending alone must
        // not be enough to have it deleted.
        string outside = game.AddMusic("clicks-cbr", "notes.imported");
        var song = new LumoSongInfo { title = "Elsewhere", mp3File = game.AddMusic("clicks-cbr"), noteFile = outside };
        LumoSongManager.Instance.AddSong(song);

        LumoSongManager.Instance.RemoveSong(song);
        Assert.True(File.Exists(outside));
        // The song still leaves the library, even though its note file was kept.
        Assert.False(LumoSongManager.Instance.HasSong(song.mp3File));
    }

    [Fact]
    public void AnUnreadableLibraryFileIsKeptAsideAndTheLibraryStartsAgain()
    {
        using var game = new TestGame { ToleratesFaults = true };
        // The broken file has to be there before the engine starts, as the library is read during
        // the start.
        File.WriteAllText(Path.Combine(game.Files.Root, LumoSongManager.LibraryFile), "{\"songs\": [");
        game.StartEngine();

        Assert.Equal(5, LumoSongManager.Instance.SongCount);
        Assert.Equal("{\"songs\": [", File.ReadAllText(Path.Combine(game.Files.Root, LumoSongManager.LibraryFile + DataFolder.AsideSuffix)));
    }

    [Fact]
    public void ImportedSongsComeFirstUnderTheirOwnHeadingAndASongWhoseFileHasGoneIsDropped()
    {
        using var game = PersonalFixture.AtMyMusic();
        var gone = game.AddSong(game.AddMusic("clicks-cbr", "old.mp3"), PersonalFixture.Taps(4), "Old one");
        game.AddSong(game.AddMusic("clicks-vbr", "new.mp3"), PersonalFixture.Taps(4), "New one");
        game.Settle();
        Assert.Equal(9, game.Shown<LumoSongListView>().Single().RowCount);
        // Negative entries are headings and the others are indices of songs. Of seven, 5 and 6 are
        // the imported ones, shown newest first; the second heading follows, and then the built-in
        // songs from 4 down.
        Assert.Equal([-1, 6, 5, -2, 4], Enumerable.Range(0, 5).Select(r => LumoSongListView.EntryOf(r, 7)));
        game.Photograph("personal-library-imported");

        File.Delete(gone.mp3File);
        // The missing file is noticed when the song is to be played. The player stays at home, and
        // the list falls from nine rows to eight, as "New one" still needs its heading.
        game.TapOnRow("Old one", "play-song");
        Assert.False(LumoSongManager.Instance.HasSong(gone.mp3File));
        Assert.Equal(nameof(Scenes.HomeUI), game.TopScene);
        Assert.Equal(8, game.Shown<LumoSongListView>().Single().RowCount);
    }
}
