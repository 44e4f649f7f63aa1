/*
 * Runs the game's downloaders against a loopback server and checks the results, the number of
 * requests and the time taken. The tests cover the versioned file cache, the failures it must not
 * keep, sprites cut from images and small downloads with retries. Fetch turns the callbacks of
 * AssetDownloader into one string that a test can compare.
 */
using SkiaSharp;

namespace Chimerush.Tests;

/// <summary>
/// The test framework creates a new instance for each test, so the server, its hit counts and the
/// game's files start afresh.
/// </summary>
public sealed class DownloadTests : IDisposable
{
    private const int Largest = 100_000;

    private readonly LoopbackServer server = new();
    private readonly TestGame game = TestGame.Bare();

    public void Dispose()
    {
        game.Dispose();
        server.Dispose();
    }

    [Fact]
    public void ACachedFileServesUntilAnotherVersionIsAskedFor()
    {
        string url = server.Serve("/abc", "three");
        Assert.Equal("three", Fetch(url, 3));
        string file = Assert.Single(Directory.GetFiles(game.Files.Root, "*-1160181493"));

        server.Serve("/abc", "four");
        // Restarting shows that the cache outlives a run: version 3 still gives "three" without a
        // request, although the server now has "four".
        game.Quit();
        game.StartEngine();
        Assert.Equal("three", Fetch(url, 3));
        Assert.Equal(1, server.Hits("/abc"));
        Assert.Equal("four", Fetch(url, 4));

        // The version is still the one asked for, but its file is gone, so it is downloaded again.
        // That is the third request, after those for versions 3 and 4.
        File.Delete(file);
        Assert.Equal("four", Fetch(url, 4));
        Assert.Equal(3, server.Hits("/abc"));

        game.Quit();
        // Once this file is overwritten with three bytes, the engine must still start, and the
        // address counts as not cached, which is -1.
        game.Files.Write("4823754324275785482736", [1, 2, 3]);
        game.StartEngine();
        Assert.Equal(-1, AssetDownloader.Instance.GetAssetVersion(url));
    }

    [Fact]
    public void AFailureIsReportedAndNeverCached()
    {
        // The file exists, so the file address below fails because of its scheme and not because
        // nothing is there.
        game.Files.Write("private", "mine"u8.ToArray());
        (string Url, string Error)[] failures =
        [
            (server.Url("/missing"), "HTTP 404"),
            (server.Serve("/cut", new Reply(new byte[1000], IsCutOff: true)), "The answer was cut off"),
            ("file://" + FileUtilities.GetWritablePath("private"), "Not an http or https address"),
            (server.Serve("/large", new Reply(new byte[Largest + 1], IsUnannounced: true)), WebCall.TooLarge),
            (server.Stall("/silent"), "Request timed out"),
        ];

        // The large answer is one byte over the limit and does not announce its length, so the
        // limit has to be applied while reading.
        Assert.All(failures, failure =>
        {
            Assert.Equal("failed: " + failure.Error, Fetch(failure.Url, 1));
            Assert.Equal(-1, AssetDownloader.Instance.GetAssetVersion(failure.Url));
        });
        Assert.InRange(Time.Real, 15, 16);
    }

    [Fact]
    public void ASpriteIsTheMiddleSquareAndIsDownloadedOnce()
    {
        using var wide = new Drawing(300, 200, painter =>
        {
            painter.Rect(SKRect.Create(300, 200), SKColors.Red);
            // The blue square spans x from 50 to 250, exactly the middle of the 300 wide image, so
            // a wrong cut would show red.
            painter.Rect(SKRect.Create(50, 0, 200, 200), SKColors.Blue);
        }).Render(300, 200);
        string url = server.Serve("/avatar", wide.Encode().ToArray());
        List<Drawing> sprites = [];

        ResourceLoaderManager.Instance.DownloadSprite(url, sprites.Add);
        game.WaitUntil(() => sprites.Count == 1);
        // No wait follows, so the second sprite must be delivered within the call itself.
        ResourceLoaderManager.Instance.DownloadSprite(url, sprites.Add);

        Assert.Same(sprites[0], sprites[1]);
        Assert.Equal(1, server.Hits("/avatar"));
        Assert.Equal(new Vector2(200), sprites[0].Size);
        using var pixels = SKBitmap.FromImage(sprites[0].Render(200, 200));
        Assert.Equal([SKColors.Blue], pixels.Pixels.Distinct());
    }

    [Fact]
    public void ASmallDownloadIsTriedFourTimesAndThenGivenUp()
    {
        List<WebCall?> results = [];
        DownloadFileUtil.Instance.OnDownloadFile(server.Url("/missing"), results.Add, null, secondTimeout: 5, maxRetry: 3, Largest);
        // Three retries after the first try make four attempts. All four end within 5.5 seconds
        // here, so a negative timeout does not wait forever.
        DownloadFileUtil.Instance.OnDownloadFile(server.Stall("/silent"), results.Add, null, secondTimeout: -3, maxRetry: 3, Largest);
        game.WaitUntil(() => results.Count == 2);

        Assert.All(results, Assert.Null);
        Assert.Equal(4, server.Hits("/missing"));
        Assert.InRange(Time.Real, 4, 5.5);
    }

    private string Fetch(string url, int version)
    {
        List<string> outcomes = [];
        AssetDownloader.Instance.DownloadAndCacheAsset(url, version, null, error => outcomes.Add("failed: " + error),
            file => outcomes.Add(file.Text), Largest);
        game.WaitUntil(() => outcomes.Count > 0);
        // Fails if more than one callback has fired, as a download must either succeed or fail.
        return Assert.Single(outcomes);
    }
}
