/*
 * Feeds single unreadable values to the profile parser and to the preferences, and checks that the
 * values around them survive. The profile cases are built by reflection over the fields of
 * UserDataModel, and one more test covers what its lists drop, merge and cut. The preferences test
 * also saves, to show that entries the game cannot read are written back. The last two tests start
 * the game with a theme number or a level that does not fit, and look at what the screen shows.
 */
using System.Text.Json;

namespace Chimerush.Tests;

/// <summary>One field or key that cannot be read costs that value alone, never the rest of the player's progress.</summary>
public class OneBadValueTests
{
    /// <summary>
    /// This is valid JSON, but its 200 levels exceed the default depth limit of 64 in
    /// System.Text.Json.
    /// </summary>
    private static readonly string Deep = new string('[', 200) + new string(']', 200);

    public static TheoryData<string, string> BadFields()
    {
        var cases = new TheoryData<string, string>();
        // Reflection brings a newly added public field into the cases by itself. The diamond field
        // is left out because its 77 is the witness that the rest was kept.
        foreach (var field in typeof(UserDataModel).GetFields().Where(field => field.Name != nameof(UserDataModel.diamond)))
        {
            foreach (string value in new[] { "null", "true", "\"x\"", "[]", "{}", "\"\\ud800\"", "[\"\\udc00\",null,{}]", "1e400", Deep })
                cases.Add(field.Name, value);
        }

        return cases;
    }

    [Theory]
    [MemberData(nameof(BadFields))]
    public void AProfileKeepsItsOtherFields(string field, string value)
    {
        var profile = UserDataModel.Parse($$"""{"diamond":77,"level":4,"{{field}}":{{value}}}""");

        Assert.NotNull(profile);
        Assert.Equal(77, profile.diamond);
        // When the bad field is level itself, the key stands twice in the text, first as 4 and
        // then as the bad value. The result must be the default of 1, not the earlier 4.
        Assert.Equal(field == nameof(UserDataModel.level) ? 1 : 4, profile.level);
    }

    [Fact]
    public void ListsAreMadeWhole()
    {
        string huge = string.Join(',', Enumerable.Range(0, UserDataModel.MostListEntries + 50).Select(index => $"\"s{index}\""));
        var profile = UserDataModel.Parse($$"""
            {"listHighscore":[null,{"itemName":"a","highestStar":2,"highestScore":-5},{"itemName":"a","highestStar":3,"highestCrown":-1},
                {"itemName":""},{"itemName":null,"highestStar":3}],
             "listFavoriteSongs":["b",null,"","b","c"],"listBoughtSongs":[{{huge}}],"timeStartCountdown":1e300}
            """)!;

        // The entries that are null or have no name are dropped, and the two named a become one: 3
        // stars, with the score of -5 and the crowns of -1 raised to 0.
        var record = Assert.Single(profile.listHighscore);
        Assert.Equal(("a", 0, 3, 0), (record.itemName, record.highestScore, record.highestStar, record.highestCrown));
        Assert.Equal(["b", "c"], profile.listFavoriteSongs);
        // A list over the limit keeps its last KeptOfTooMany entries, so the expected names start
        // that far before the end.
        Assert.Equal([.. Enumerable.Range(UserDataModel.MostListEntries + 50 - UserDataModel.KeptOfTooMany, UserDataModel.KeptOfTooMany).Select(index => $"s{index}")], profile.listBoughtSongs);
        Assert.Equal(0, profile.timeStartCountdown);
    }

    [Fact]
    public void PreferencesKeepTheirOtherKeysAndWriteBackWhatTheyCannotRead()
    {
        using var game = TestGame.Bare();
        string odd = $$"""{"flag":true,"gone":null,"list":[1,{"a":2}],"far":1e300,"half":"\ud800","long":"{{new string('x', Preferences.LongestText + 1)}}","count":7,"count":8,"name":"kept"}""";
        game.Files.Write(Preferences.FileName, System.Text.Encoding.UTF8.GetBytes(odd));

        var preferences = new Preferences(game.Files);
        // The key count is stored twice, as 7 and then 8, and the later one wins.
        Assert.Equal((8, "kept"), (preferences.GetInt("count"), preferences.GetString("name")));
        // An unreadable key still counts as present, yet both getters return the caller's default.
        Assert.All(["flag", "gone", "list", "far", "half", "long"], key =>
            Assert.True(preferences.HasKey(key) && preferences.GetInt(key, -1) == -1 && preferences.GetString(key, "-") == "-", key));

        // Changing one key makes the save write the whole file, which would lose the unreadable
        // entries if they were not carried along.
        preferences.SetInt("count", 9);
        preferences.Save();
        using var written = JsonDocument.Parse(game.Files.Read(Preferences.FileName)!);
        Assert.Equal(JsonValueKind.True, written.RootElement.GetProperty("flag").ValueKind);
        Assert.Equal("""[1,{"a":2}]""", written.RootElement.GetProperty("list").GetRawText());
        Assert.Equal(9, new Preferences(game.Files).GetInt("count"));
    }

    [Theory]
    [InlineData(int.MinValue)]
    [InlineData(-1)]
    [InlineData(int.MaxValue)]
    public void AStoredThemeThatDoesNotExistShowsTheFirst(int stored)
    {
        using var game = TestGame.Returning().WithPreferences(preferences => preferences.SetInt(ThemeManager.ThemeKey, stored));
        game.Start().ArriveHome().WaitForAds().Tap("themes").WaitFor(Scenes.ThemePopUp).Wait(0.5);

        Assert.Equal(0, ThemeManager.StoredTheme);
        Assert.Equal(0, ThemeManager.Instance.LoadedTheme);
    }

    [Fact]
    public void ALevelAheadOfItsExperienceShowsNoProgressBelowZero()
    {
        using var game = TestGame.Returning().WithProfile(profile => (profile.level, profile.totalExp) = (5, 0));
        game.Start().ArriveHome().Tap("level").WaitFor(Scenes.UserInfoPopup);

        // Level 5 with no experience would give a negative share of progress, so both the text and
        // the bar must stop at 0.
        Assert.StartsWith("0/", game.Read("experience"));
        Assert.Equal(0, game.Find<ProgressBar>("experience-bar").Value);
    }
}
