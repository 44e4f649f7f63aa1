/*
 * Checks what is kept on disk, fetched over HTTP and read from built-in resources, above all where
 * a name, a file or an answer is bad. Preferences are judged by reading the game's files afresh,
 * web calls against a loopback server, and resources in a temporary folder. Bad input must come
 * back as false, null or an error on the call, not as an exception.
 */
namespace Chimerush.Tests;

public class StorageTests
{
    [Fact]
    public void PreferencesKeepTheirTypesAndAreWrittenSoonButNotWhileHeld()
    {
        using var game = TestGame.Bare();
        game.Preferences.HoldWrites = true;
        game.Preferences.SetInt("int", -3);
        game.Preferences.SetFloat("float", 2);
        game.Preferences.SetString("text", "1,5 さ");
        game.Preferences.Save();
        Assert.False(game.Wait(5).Files.Exists(Preferences.FileName));
        // Losing focus writes at once, even while writes are held.
        Assert.Equal(-3, new Preferences(game.SetFocus(false).Files).GetInt("int"));

        game.SetFocus(true).Preferences.SetInt("int", -4);
        // No Save follows: the change must reach the file by itself within 1.1 s.
        game.Preferences.HoldWrites = false;
        var stored = new Preferences(game.Wait(1.1).Files);
        // The float 2 must not come back as an integer, so asking for it as one gives the default,
        // 7.
        Assert.Equal((-4, 2f, "1,5 さ", 7), (stored.GetInt("int"), stored.GetFloat("float"), stored.GetString("text"), stored.GetInt("float", 7)));
    }

    [Fact]
    public void UnreadablePreferencesAreKeptAsideAndTheLastGoodCopyGoesOn()
    {
        using var game = TestGame.Bare();
        // Two saves are needed: the second makes the file with 1 the earlier good copy, which is
        // the value expected after the newest file is spoilt.
        foreach (int value in new[] { 1, 2 })
        {
            game.Preferences.SetInt("level", value);
            game.Preferences.Save();
        }

        game.Quit();
        // Written after quitting, so that the engine that held the value 2 does not replace it.
        game.Files.Write(Preferences.FileName, "{\"lev"u8.ToArray());

        Assert.Equal(1, game.StartEngine().Preferences.GetInt("level"));
        Assert.Equal("{\"lev"u8.ToArray(), game.Files.Read(Preferences.FileName + DataFolder.AsideSuffix));
    }

    /// <summary>
    /// A climb, a climb by way of a subfolder, an absolute path, the folder itself and a name no
    /// file can have.
    /// </summary>
    [Theory]
    [InlineData("../escaped")]
    [InlineData("a/../../escaped")]
    [InlineData("/tmp/escaped")]
    [InlineData(".")]
    [InlineData("a\0b")]
    public void ANameCannotLeaveTheDataFolder(string name)
    {
        using var game = TestGame.Bare();
        Assert.False(game.Files.Write(name, [1]));
        Assert.Null(game.Resources.Bytes("../appsettings.json"));
    }

    [Fact]
    public void OnlyAWholeSuccessfulHttpAnswerWithinItsBoundCounts()
    {
        // The bound is inclusive: exactly 100,000 bytes pass and one more fails, whether or not
        // the length is announced.
        const int Largest = 100_000;
        using var server = new LoopbackServer();
        using var game = TestGame.Bare();
        // The order matters below: the first two must fail at once, without waiting for a frame,
        // and the last two are the ones that are too large.
        string[] bad =
        [
            "", "file:///etc/passwd", server.Url("/missing?password=secret"), server.Serve("/cut", new Reply(new byte[100], IsCutOff: true)),
            server.Serve("/large", new byte[Largest + 1]), server.Serve("/streamed", new Reply(new byte[Largest + 1], IsUnannounced: true)),
        ];
        var failing = bad.Select(url => game.Engine.Web.Get(url, Largest)).ToList();
        var good = game.Engine.Web.Get(server.Serve("/good", "hello"), Largest);
        var whole = game.Engine.Web.Get(server.Serve("/whole", new Reply(new byte[Largest], IsUnannounced: true)), Largest);
        Assert.True(failing[0].IsDone && failing[1].IsDone);

        game.WaitUntil(() => whole.IsDone && failing.All(call => call.IsDone), seconds: 5);
        Assert.Equal((null, "hello"), (good.Error, good.Text));
        Assert.Equal(Largest, whole.Bytes.Length);
        // A failed call hands over no bytes, not even the part that arrived, and its message must
        // not repeat the query of the address.
        Assert.All(failing, call => Assert.True(call is { IsDone: true, Error: not null, Bytes: [] } && !call.Error.Contains("secret")));
        Assert.Equal([WebCall.TooLarge, WebCall.TooLarge], failing[^2..].Select(call => call.Error));
        Assert.False(game.Engine.OpenUrl("file:///bin/sh"));
    }

    [Fact]
    public void AResourceIsFoundWhateverTheCaseButItsOwnNameComesFirst()
    {
        var folder = Directory.CreateTempSubdirectory();
        try
        {
            // The two harps differ only in case, so this needs a file system that tells case
            // apart; elsewhere the second write would replace the first.
            Directory.CreateDirectory(Path.Combine(folder.FullName, "Audio"));
            File.WriteAllText(Path.Combine(folder.FullName, "Audio", "Harp.sf2"), "new");
            File.WriteAllText(Path.Combine(folder.FullName, "Audio", "harp.sf2"), "left over");
            File.WriteAllText(Path.Combine(folder.FullName, "Audio", "Organ.sf2"), "organ");
            var resources = new BuiltInResources(folder.FullName);

            // An exact match wins, the extension may be left out, and case is ignored only when no
            // exact name exists.
            Assert.Equal(("new", "left over", "organ"), (resources.Text("Audio/Harp"), resources.Text("Audio/harp.sf2"), resources.Text("audio/organ")));
            // This path would lead back to a file that exists, yet a step upwards is refused
            // wherever it ends.
            Assert.Null(resources.Text("Audio/../Audio/Organ"));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
