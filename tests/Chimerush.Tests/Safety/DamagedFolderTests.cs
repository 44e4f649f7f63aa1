/*
 * Plays a short session, quits, then starts the game on a data folder spoiled by hand and checks
 * that it comes up with usable counts. The first class damages raw bytes one file at a time, and
 * puts the folder back from an in-memory snapshot before each attempt. The other two leave the
 * files readable but store impossible values, one in the profile and one in the preferences. A
 * running game is quit before its files are touched, so that the next start loads what the test
 * wrote.
 */
namespace Chimerush.Tests;

/// <summary>Whatever one file of the data folder has become, the game still starts, and keeps what it can.</summary>
public class DamagedFolderTests
{
    /// <summary>
    /// Halving rounds down, so a one-byte file becomes empty. Garbling keeps the length and changes
    /// the bytes at indexes 3, 10, 17 and so on, so a file shorter than four bytes stays as it was.
    /// </summary>
    private static readonly (string Name, Func<byte[], byte[]> Damage)[] Damages =
    [
        ("empty", _ => []),
        ("cut in half", bytes => bytes[..(bytes.Length / 2)]),
        ("garbled", bytes => [.. bytes.Select((value, index) => (byte)(value ^ (index % 7 == 3 ? 0x5A : 0)))]),
    ];

    [Fact]
    public void EveryFileDamagedInTurnStillLetsTheGameStart()
    {
        using var game = TestGame.AtHome(diamonds: 40);
        game.Play("ode-to-joy").PlayTiles(8).MissNextTile();
        game.Tap("decline-continue").WaitForResult();
        var kept = (game.Profile.CurrentDiamond, game.Profile.CurrentLife);
        game.Quit();
        var before = Snapshot(game.Files);
        Assert.Contains(DataFiles.USER_DATA_FILE, before.Keys);

        foreach (string file in before.Keys.Where(name => before[name].Length > 0))
        {
            foreach (var (how, damage) in Damages)
            {
                // The previous start may have repaired or added files, so each damage has to begin
                // from the same folder.
                Restore(game.Files, before);
                game.Files.Write(file, damage(before[file]));

                game.Start().WaitUntil(() => game.TopScene is nameof(Scenes.HomeUI) or nameof(Scenes.OnBoarding), seconds: 120,
                    what: $"{file} {how}");
                // The profile file takes its turn as well, so both counts must survive even when
                // that file is the damaged one.
                Assert.True(kept == (game.Profile.CurrentDiamond, game.Profile.CurrentLife), $"{file} {how}: {game.Profile.CurrentDiamond} {game.Profile.CurrentLife}");
                game.Quit();
            }
        }
    }

    private static Dictionary<string, byte[]> Snapshot(DataFolder files) =>
        Directory.EnumerateFiles(files.Root, "*", SearchOption.AllDirectories)
            .Select(path => Path.GetRelativePath(files.Root, path))
            .Where(name => !name.StartsWith('.'))
            .ToDictionary(name => name, name => files.Read(name)!);

    /// <summary>
    /// Files that appeared after the snapshot are deleted first, because writing the old ones back
    /// would leave them in place. Names starting with a dot are in neither listing and stay
    /// untouched.
    /// </summary>
    private static void Restore(DataFolder files, Dictionary<string, byte[]> snapshot)
    {
        foreach (string name in Snapshot(files).Keys.Except(snapshot.Keys))
            files.Delete(name);
        foreach (var (name, bytes) in snapshot)
            files.Write(name, bytes);
    }
}

public class ImpossibleProfileTests
{
    [Fact]
    public void AProfileThatReadsButHoldsImpossibleValuesStartsMadeWhole()
    {
        using var game = TestGame.Returning().WithProfile(profile =>
        {
            (profile.diamond, profile.life, profile.level, profile.totalExp) = (-50, -3, -2, -9);
            (profile.listHighscore, profile.listBoughtSongs, profile.listFavoriteSongs, profile.listPackageSuperSongAppId) = (null!, null!, null!, null!);
        });

        game.Start().ArriveHome().Open("play-last-song").Wait(3);

        // Each value comes back at its lowest legal figure: diamonds from -50 to 0, level from -2
        // to 1, experience from -9 to 0.
        Assert.Equal((0, 1, 0), (game.Profile.CurrentDiamond, game.Profile.RawUserData!.level, game.Profile.RawUserData.totalExp));
        Assert.True(game.Profile.CurrentLife >= 0);
    }
}

public class OddPreferencesTests
{
    [Theory]
    [InlineData("x_y", int.MinValue)]
    [InlineData("", int.MaxValue)]
    [InlineData("9999-99-99 99:99:99_-1_-1", -1)]
    public void PreferencesOfTheRightKindButImpossibleValuesStillLetTheGameStart(string text, int number)
    {
        using var game = TestGame.AtHome(diamonds: 5);
        game.Play("ode-to-joy").PlayTiles(4).MissNextTile();
        game.Quit();
        var stored = new Preferences(game.Files);
        var keys = System.Text.Json.JsonDocument.Parse(game.Files.Read(Preferences.FileName)!).RootElement.EnumerateObject()
            .Select(entry => (entry.Name, entry.Value.ValueKind)).ToList();
        foreach (var (key, kind) in keys.Where(entry => entry.Name != GameConsts.OnBoarding))
        {
            // Strings stay strings and other kinds become integers, so the values are wrong but a
            // string key still holds a string.
            if (kind == System.Text.Json.JsonValueKind.String)
                stored.SetString(key, text);
            else
                stored.SetInt(key, number);
        }

        stored.Save();

        game.Start().ArriveHome().Open("play-last-song").Wait(3);
        Assert.True(game.Profile.CurrentDiamond >= 0 && game.Profile.CurrentLife >= 0);
    }
}
