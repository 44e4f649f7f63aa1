/*
 * Replaces the content of one data file at a time with mutated JSON and checks that the game still
 * reaches home with the same diamonds. Decoded finds out whether a file is JSON, plain or
 * encrypted, and returns the password with the text so that the mutated version can be encrypted
 * the same way. WriteFilesThatNoServerLeft adds files by hand, so that they get a turn too. Two
 * further tests write one crafted file each: a download cache that points at the profile, and a
 * song library with unusable entries.
 */
using System.Text.Json;

namespace Chimerush.Tests;

/// <summary>Every other file that the start reads, made hostile in turn, neither stops the start nor costs the player's progress.</summary>
public class HostileDataFileTests
{
    /// <summary>
    /// These are names of settings. Decoded looks the passwords up under them.
    /// </summary>
    private static readonly string[] Passwords = ["secrets.dataFiles", "secrets.downloadCache"];

    [Fact]
    public void EveryDataFileMadeHostileInTurnStillLetsTheGameStart()
    {
        using var game = TestGame.AtHome(diamonds: 40);
        game.Play("ode-to-joy").PlayTiles(8).MissNextTile();
        game.Tap("decline-continue").WaitForResult();
        int diamonds = game.Profile.CurrentDiamond;
        game.Quit();
        WriteFilesThatNoServerLeft(game);
        var before = Directory.EnumerateFiles(game.Files.Root).Select(Path.GetFileName).OfType<string>()
            .Where(name => !name.StartsWith('.')).ToDictionary(name => name, name => game.Files.Read(name)!);

        var tried = new List<string>();
        foreach (var (name, bytes) in before)
        {
            // A file that is not JSON under either password, nor as plain text, has no structure
            // to mutate and is passed over.
            if (Decoded(game, bytes) is not var (json, password))
                continue;
            tried.Add(name);
            // Fixed seeds make a failing mutation repeatable. The message gives the file and the
            // seed.
            for (int seed = 1; seed <= 2; seed++)
            {
                foreach (var (original, content) in before)
                    game.Files.Write(original, content);
                using var document = JsonDocument.Parse(json);
                string hostile = HostileSaves.Mutate(document.RootElement, new Random(seed));
                // Encrypting again with the same password lets the hostile values get past
                // decryption and reach the code that reads them.
                game.Files.Write(name, System.Text.Encoding.UTF8.GetBytes(password is null ? hostile : Encryption.Encrypt(hostile, password)));

                game.Start().WaitUntil(() => game.Scenes.Screen?.SceneName == nameof(Scenes.HomeUI), seconds: 60, what: $"{name} {seed}");
                // When the profile itself is mutated its diamonds may change, so the balance is
                // compared for the other files only.
                if (name != DataFiles.USER_DATA_FILE)
                    Assert.True(diamonds == game.Profile.CurrentDiamond, $"{name} {seed}: {game.Profile.CurrentDiamond}");
                game.Quit();
            }
        }

        // The first argument is the superset: these seven names must be among the files tried, and
        // more are allowed. Without this check, a file that Decoded stopped recognising would drop
        // out of the loop unnoticed.
        Assert.Subset(tried.ToHashSet(), new HashSet<string> { DataFiles.USER_DATA_FILE, Preferences.FileName, LumoSongManager.LibraryFile,
            "CrossData", GameManager.LOCAL_RANKING, DataFiles.GAME_STATE_DATA_FILE, "4823754324275785482736" });
    }

    [Fact]
    public void ACacheEntryThatNamesTheProfileNeverDeletesIt()
    {
        using var game = TestGame.AtHome();
        game.Quit();
        string profile = Path.Combine(game.Files.Root, DataFiles.USER_DATA_FILE);
        WriteCache(game, profile);

        game.Start().ArriveHome();
        // The address matches the cache entry whose local path is the profile, so removing the
        // asset by its path would delete the player's save.
        AssetDownloader.Instance.RemoveAsset("https://example.org/config.json");

        Assert.True(game.Files.Exists(DataFiles.USER_DATA_FILE));
    }

    [Fact]
    public void ALibraryEntryThatCannotBeReadCostsThatSongAlone()
    {
        using var game = TestGame.Returning();
        // Four entries go in: a null, one whose title is a number, one whose note file is the path
        // userdata in the data folder, and one well-formed song. Only the last may be listed.
        game.Files.Write(LumoSongManager.LibraryFile, System.Text.Encoding.UTF8.GetBytes($$"""
            {"songs":[null,{"title":5},{"title":"Other","mp3File":"/music/b.mp3","noteFile":"{{game.Files.Root}}/userdata","imported":true},
                {"title":"Mine","mp3File":"/music/a.mp3","noteFile":"{{game.Files.Root}}/Mine.imported","stars":2,"imported":true}]}
            """));
        game.Start().FinishStartup();

        Assert.Equal(["Mine"], LumoSongManager.Instance.songs.Select(song => song.title));
    }

    private static (string Json, string? Password)? Decoded(TestGame game, byte[] bytes)
    {
        string text = System.Text.Encoding.UTF8.GetString(bytes);
        // The passwords are tried first and plain text last, so a null password in the result
        // means that the file was not encrypted.
        foreach (string? password in Passwords.Select(key => game.Settings[key]).Append(null))
        {
            string plain = password is null ? text : Encryption.Decrypt(text, password);
            // A bare number or string is valid JSON too, so the first character must open an
            // object or an array: the text 12 would parse but is refused.
            if (plain.Length > 0 && plain.TrimStart()[0] is '{' or '[' && IsJson(plain))
                return (plain, password);
        }

        return null;
    }

    private static bool IsJson(string text)
    {
        try
        {
            using var document = JsonDocument.Parse(text);
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    // Files that a start reads though an offline session leaves none: a download cache, a promotion list, a library and a leaderboard.
    private static void WriteFilesThatNoServerLeft(TestGame game)
    {
        string root = game.Files.Root;
        WriteCache(game, Path.Combine(root, "cached-config"));
        Write(game, "CrossData", """[{"storeID":"app","gameName":"App","urlDownload":"https://example.org/app","RubyReward":5,"timePlayVideo":3}]""");
        Write(game, LumoSongManager.LibraryFile, $$"""
            {"songs":[{"title":"Mine","mp3File":"/music/a.mp3","noteFile":"{{root}}/Mine.imported","score":7,"stars":2,"imported":true}]}
            """);
        Write(game, GameManager.LOCAL_RANKING, """{"data":[{"user_id":"a","user_name":"A","totalStar":3,"totalCrown":1}],"index_me":0}""");
    }

    private static void WriteCache(TestGame game, string localPath)
    {
        const string Address = "https://example.org/config.json";
        string entry = $$"""{"url":"{{Address}}","localPath":{{JsonSerializer.Serialize(localPath)}},"version":3,"dateCreated":"2020-01-01T00:00:00"}""";
        // The last two braces are added as a separate string because, inside the raw string, they
        // would run into the pair that closes the interpolation.
        string db = $$"""{"assets":{"{{Address}}":{{entry}}""" + "}}";
        Write(game, "4823754324275785482736", Encryption.Encrypt(db, game.Settings["secrets.downloadCache"]));
    }

    private static void Write(TestGame game, string name, string text) => game.Files.Write(name, System.Text.Encoding.UTF8.GetBytes(text));
}
