/*
 * Checks how the player's country is found and how it picks the song catalog. The answer comes
 * from the look-up server, else from the one saved in the "geolocation" preference, else from the
 * resource of that name. Locate starts the look-up, runs the game until it is done and returns the
 * code. The last test runs the whole start-up instead.
 */
namespace Chimerush.Tests;

public sealed class GeoLocationTests : IDisposable
{
    private const string Japan = """{"countryCode":"JP"}""";

    private readonly LoopbackServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public void AnAnswerIsSavedAtOnceAndStandsOffline()
    {
        using var game = new TestGame();
        game.Settings["addresses.geoLocation"] = server.Serve("/geoip", """{"countryCode":"US","lat":40.7}""");
        Assert.Equal("us", Locate(game.StartEngine()));
        Assert.Equal("/geoip?pass=" + game.Settings["secrets.geoLocation"], server.Requests.Single().Target);
        // The file is read while the game still runs, so the answer cannot have been waiting for
        // the quit to be saved.
        Assert.Contains("US", File.ReadAllText(Path.Combine(game.Files.Root, Preferences.FileName)));

        game.Quit();
        game.Device.IsNetworkReachable = false;
        // With the network off, the country can come only from the saved answer, and the count of
        // requests stays at one.
        Assert.Equal("us", Locate(game.StartEngine()));
        Assert.Single(server.Requests);
    }

    [Theory]
    [InlineData("/missing", Japan, "jp")]
    [InlineData("/garbage", Japan, "jp")]
    [InlineData("/stall", Japan, "jp")]
    [InlineData("/missing", "", "fr")]
    [InlineData("/missing", "{}", " ")]
    public void AFailedLookUpFallsBackAndLeavesTheCacheAlone(string path, string cached, string expected)
    {
        using var game = new TestGame();
        server.Serve("/garbage", "<html>");
        server.Stall("/stall");
        game.Settings["addresses.geoLocation"] = server.Url(path);
        // The built-in answer is set to France so that the expected code tells which source was
        // used.
        game.Resources.Replace("geolocation", """{"countryCode":"FR"}"""u8.ToArray());
        game.StartEngine().Preferences.SetString("geolocation", cached);

        Assert.Equal(expected, Locate(game));
        Assert.Equal(cached, game.Preferences.GetString("geolocation"));
        // The secret is part of the requested address, so a failure message that quoted the
        // address would give it away.
        Assert.False(game.HasLogged(game.Settings["secrets.geoLocation"]));
    }

    [Theory]
    [InlineData("/us", "songs-us.csv")]
    [InlineData("/stall", "songs.csv")]
    public void TheStartUpWaitsBrieflyForTheCountryToChooseTheCatalog(string path, string catalog)
    {
        server.Serve("/us", """{"countryCode":"US"}""");
        server.Stall("/stall");
        using var game = TestGame.Returning();
        game.Settings["addresses.geoLocation"] = server.Url(path);
        game.Settings["addresses.songCatalog"] = server.Url("/songs.csv");
        game.Start().FinishStartup();

        Assert.Equal(server.Url("/" + catalog), game.Manager.GameConfigs.storeDataURL);
        // Against a stalled server the start-up holds out for at least 2 seconds before it takes
        // the plain catalog. In both rows it is done within 4.
        Assert.InRange(Time.Real, path == "/stall" ? 2 : 0, 4);
    }

    private static string Locate(TestGame game)
    {
        GeoLocationManager.Instance.Initialize();
        // The limit also covers the stalled server, so the look-up has to give up by itself within
        // about five seconds.
        game.WaitUntil(() => GeoLocationManager.Instance.IsLoaded, seconds: 5.2);
        return GeoLocationManager.Instance.CountryCode.GetCountryCode();
    }
}
