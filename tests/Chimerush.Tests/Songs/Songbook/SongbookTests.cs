/*
 * Holds the built-in songs, their charts, the catalog and the quests against each other. The song
 * tests turn chart times back into sheet ticks, or compare lengths and speeds across the songs.
 * The catalog test checks that the lists split the songs without gap or overlap. The quest tests
 * start a game, drive AchievementHelper, and search the source code for the properties that play
 * counts, so they depend on the repository being on disk.
 */
using System.Text.RegularExpressions;
using Chimerush.Audio;

namespace Chimerush.Tests;

public partial class SongbookTests
{
    [Fact]
    public void Tapping_a_songs_tiles_evenly_sounds_every_written_note_once_and_in_time()
    {
        Assert.All(BuiltInSongs.Catalog().listAllSongs, row =>
        {
            // The written song and the catalog row meet through storeID, while the JSON resource
            // is found by the row's name.
            var song = BuiltInSongs.Written[row.storeID];
            // The level stays null for a row with isTambrel 0, whose chart is read ready-made from
            // bytes; other charts are compiled from the JSON level. The null also picks the tile
            // speed below, and the duet lookup relies on a level being there.
            var level = row.isTambrel > 0 ? JsonChart.Read(row, BuiltInSongs.Resources.Text("json/" + row.name)!) : null;
            var chart = level is null
                ? ChartFormat.Deserialize<SongTileData>(BuiltInSongs.Resources.Bytes(SongCharts.ResourceName(row))!)!
                : TileBuilder.Compile(level);
            // A tile of a JSON chart lasts half a second, whatever the song's speed.
            double ticksPerSecond = song.Sheet.Tile * (level is null ? song.TilesPerSecond : 2);

            // A note's time is its tile's start plus the sound delay plus its distance from the
            // first note of the tile. Times ticksPerSecond, that gives the sheet's tick: with a
            // tile of 480 ticks at 2 tiles a second, 1.5 s becomes tick 1440. A duet tile carries
            // an index in its first note, and its real notes come from dicDuetNote. Rounding
            // absorbs the float error of the stored times.
            var heard =
                from tile in chart.titledata
                let notes = tile.duetNode == 0 ? tile.notes : level!.dicDuetNote![tile.notes[0].indexId].GetSuiableSoundPlay(now: 0)!
                from note in notes
                where note.nodeID != NoteIds.DuetTile
                let seconds = tile.startTime + tile.soundDelay + note.timeAppear - notes[0].timeAppear
                select (Tick: (int)Math.Round(seconds * ticksPerSecond), note.nodeID);

            Assert.Equal(row.version, chart.songDataModel.version);
            // Both sides are sorted lists and not sets, so a note that is dropped, doubled or
            // moved by one tick fails the comparison.
            Assert.Equal(song.Notes.Select(note => (note.Tick, BuiltInSongs.IdOf(note))).Order(), heard.Order());
            // A dual row becomes two tiles, a plain one a single tile.
            Assert.Equal(song.Rows.Sum(written => written.IsDual ? 2 : 1), chart.titledata.Count);
            Assert.DoesNotContain(chart.titledata, tile => tile.notes.Count == 0);
        });
    }

    [Fact]
    public void Songs_last_40_to_120_seconds_and_climb_from_easy_to_hard_without_a_leap()
    {
        // The stars speed a run up by about this much on average.
        const double asPlayed = 1.05;
        // Dividing by 1.05 means that the written length may run from 42 to 126 seconds.
        Assert.All(BuiltInSongs.Written, song => Assert.InRange(song.Value.Seconds / asPlayed, 40, 120));

        var speeds = BuiltInSongs.Written.Values.Select(song => song.TilesPerSecond).Order().ToList();
        Assert.InRange(speeds[0], 2.4, 2.6);
        Assert.InRange(speeds[^1], 6.8, 7.2);
        // Pairs each speed with the next in sorted order, so the upper bound is the one that
        // bites: after 2.5 tiles a second the next song may have 3.1 but not 3.3.
        Assert.All(speeds.Zip(speeds.Skip(1)), pair => Assert.InRange(pair.Second - pair.First, 0, 0.7));

        // The song with id 1 has to be the slowest of them and free of dual rows.
        var first = BuiltInSongs.Written[BuiltInSongs.Catalog().GetSongDataModelById(1)!.storeID];
        Assert.Equal(speeds[0], first.TilesPerSecond);
        Assert.DoesNotContain(first.Rows, row => row.IsDual);
    }

    [Fact]
    public void The_json_charts_have_every_type_and_each_has_duets_chords_bass_and_drums()
    {
        var charts = BuiltInSongs.Catalog().listAllSongs.Where(row => row.isTambrel > 0).ToList();

        Assert.InRange(charts.Count, 8, 20);
        Assert.Equal([1, 2, 3], charts.Select(row => row.isTambrel).Distinct().Order());
        Assert.All(charts, row =>
        {
            var level = JsonChart.Read(row, BuiltInSongs.Resources.Text("json/" + row.name)!);
            var sounds = level.dicNotePlay!.Values.SelectMany(notes => notes).ToList();
            Assert.NotEmpty(level.dicDuetNote!);
            // A chord is two or more notes that start exactly with their tile and have ids below
            // NoteIds.Rest. Notes that follow later in the tile do not count towards it.
            Assert.Contains(
                level.dicNotePlay, tile => tile.Value.Count(note => note.timeAppear == tile.Key.timeAppear && note.nodeID < NoteIds.Rest) > 1);
            Assert.Contains(sounds, note => note.nodeID is > NoteIds.Bass and < NoteIds.Drums);
            Assert.Contains(sounds, note => note.nodeID > NoteIds.Drums);
        });
    }

    [Theory]
    [InlineData("SongData")]
    [InlineData("SongData-us")]
    public void Every_list_of_the_catalog_is_filled(string table)
    {
        var catalog = BuiltInSongs.Catalog(table);
        List<SongDataModel>[] categories =
        [
            catalog.listPopularUsUk, catalog.listHoliday, catalog.listClassical, catalog.listTraditional,
            catalog.listKid, catalog.listJpopKpop, catalog.listAnother,
        ];

        // The comparison is ordered, so the categories above must stand in the order in which the
        // catalog lists them. A song in two categories or in none fails here.
        Assert.Equal(catalog.listAllSongs, categories.SelectMany(songs => songs));
        // The first song of each category, and no other, carries the head mark. An empty category
        // would already throw at songs[0].
        Assert.Equal(categories.Select(songs => songs[0]), catalog.listAllSongs.Where(song => song.isHeadCategory == 1));
        Assert.Equal(catalog.listAnother, catalog.listAllSongs.Where(song => song.pricePrimary < 0));
        Assert.Equal(Enum.GetNames<Albums>().Order(), catalog.ListAlbums.Select(song => song.album).Distinct().Order());
        Assert.Equal(Enumerable.Range(1, 10), catalog.ListSongCharts.Select(song => song.chart));
        Assert.All([catalog.listHotSongs, catalog.listNewSongs, catalog.listPremiumSongs, catalog.listAllSongStars], Assert.NotEmpty);
        Assert.All(catalog.listAllSongs, song => Assert.Contains(song.instrument, Enum.GetNames<Instruments>()));
        // Range takes a count as its second argument, so this covers levels 2 to 12.
        Assert.All(Enumerable.Range(2, 11), level => Assert.NotEmpty(catalog.GetSongDataModelByLevel(level)));
        Assert.InRange(catalog.GetSongDataModelByLevel(1).Count, 10, 20);
    }

    [Fact]
    public void Every_quest_has_its_texts_and_the_daily_reset_spares_the_permanent_ones()
    {
        using var game = TestGame.Started();
        var helper = AchievementHelper.Instance;
        var daily = helper.GetListAchievements(AchievementType.RepeatDaily);
        var permanent = helper.GetListAchievements(AchievementType.Once);

        // Logs the full target of each condition, so that the quests are unlocked before the reset
        // and the zero progress afterwards can only come from it.
        foreach (var condition in daily.Concat(permanent).SelectMany(quest => quest.listConditions!))
            helper.LogAchievement(condition.propertyID, condition.targetValue);
        Assert.All([daily, permanent], quests => Assert.True(quests.Count > 0 && quests.TrueForAll(quest => quest.isUnlocked)));
        helper.ResetAchievementsWithTag(AchievementHelper.DailyTag);

        Assert.All(daily, quest => Assert.Equal(0, helper.GetAchievementProgress(quest.ID)));
        Assert.All(permanent, quest => Assert.Equal(1, helper.GetAchievementProgress(quest.ID)));
        var texts = game.Engine.Localization;
        Assert.All(daily.Concat(permanent), quest =>
        {
            // A text equal to its key would mean that the key has no translation.
            Assert.NotEqual(quest.title, texts.Get(quest.title));
            Assert.Contains($"{quest.listConditions![0].targetValue}", texts.Get(quest.description));
        });
    }

    [Fact]
    public void Every_quest_watches_what_play_counts_and_asks_no_more_than_the_catalog_holds()
    {
        using var game = TestGame.Started();
        var helper = AchievementHelper.Instance;
        var catalog = game.Manager.StoreData;
        // Gathers the property names that the code under src passes as literals to LogAchievement
        // or Count. A name passed through a constant or variable is not found, and a quest
        // watching it would fail below.
        var counted = Directory.EnumerateFiles(Path.Combine(Gallery.RepositoryRoot, "src"), "*.cs", SearchOption.AllDirectories)
            .SelectMany(file => PropertyCounted().Matches(File.ReadAllText(file))).Select(match => match.Groups[1].Value).ToHashSet();
        // Each song gives its first three stars once, and each priced song is bought once.
        Dictionary<string, int> most = new()
        {
            ["song3Stars"] = catalog.listAllSongs.Count,
            ["song6Stars"] = catalog.listAllSongs.Count,
            ["numSongPlayed"] = catalog.listPremiumSongs.Count,
        };
        string[] Watched(AchievementType type) =>
            [.. helper.GetListAchievements(type).SelectMany(quest => quest.listConditions!).Select(condition => condition.propertyID)];

        Assert.Empty(Watched(AchievementType.RepeatDaily).Intersect(Watched(AchievementType.Once)));
        Assert.InRange(helper.GetListAchievements().Count, 10, 100);
        Assert.All(helper.GetListAchievements().SelectMany(quest => quest.listConditions!), condition =>
        {
            Assert.Contains(condition.propertyID, counted);
            // A property without an entry in the table has no upper limit, but a target of 0 is
            // refused for it too.
            Assert.InRange(condition.targetValue, 1, most.GetValueOrDefault(condition.propertyID, int.MaxValue));
        });
    }

    /// <summary>
    /// Captures the name when it is the first argument and is followed by a comma or closing
    /// bracket, as in Count("song3Stars").
    /// </summary>
    [GeneratedRegex("""(?:LogAchievement|Count)\("(\w+)"[,)]""")]
    private static partial Regex PropertyCounted();
}
