using System.Diagnostics;
using SkiaSharp;

namespace Chimerush.Testing;

/// <summary>Promoted apps served from a loopback server: the list and each app's media, made up for the test.</summary>
public sealed class PromotedApps
{
    private const string Header =
        "StoreID,UrlVideo,UrlIcon,GameName,ShortDescription,UrlImage,UrlDownload,TimePlayVideo,TimeShowPopUp,TimeShowCrossMessage," +
        "RubyReward,UrlBannerExit,PackageName,UrlVideoResult,ResultDescription";

    private readonly LoopbackServer server;
    private readonly List<string> rows = [];

    public PromotedApps(LoopbackServer server) => this.server = server;

    /// <summary>A small PNG, to stand for an icon, an image or a banner.</summary>
    public static byte[] Png(SKColor color, int width = 64, int height = 64)
    {
        using var bitmap = new SKBitmap(width, height);
        bitmap.Erase(color);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    /// <summary>A two-second MP4 with a moving picture and a tone, made by ffmpeg; null when ffmpeg is not on the PATH.</summary>
    public static byte[]? Mp4 { get; } = MakeMp4();

    /// <summary>Serves the app's media and adds its row. The store link is left out when <paramref name="store"/> is empty.</summary>
    public PromotedApps Add(string id, int reward = 50, string store = "https://store.example/", int seconds = 3, bool withVideo = true)
    {
        string Serve(string suffix, byte[] body) => server.Serve($"/media/{id}{suffix}", body);
        string icon = Serve("_icon.png", Png(SKColors.Gold));
        string image = Serve("_image.png", Png(SKColors.DeepSkyBlue, 320, 180));
        string banner = Serve("_banner.png", Png(SKColors.HotPink, 320, 120));
        string video = withVideo ? Serve("_video.mp4", Mp4 ?? [1, 2, 3]) : server.Url($"/media/{id}_missing.mp4");
        string result = Serve("_result.mp4", Mp4 ?? [1, 2, 3]);
        string link = store.Length == 0 ? "" : store + id;
        rows.Add(string.Join(",", id, video, icon, "Game " + id, "A fine game called " + id, image, link, seconds, 1, 2, reward, banner,
            "app." + id, result, "Play " + id));
        return this;
    }

    /// <summary>Serves the list at /promoted.csv, and returns its address.</summary>
    public string Serve() => server.Serve("/promoted.csv", string.Join("\n", [Header, .. rows]));

    /// <summary>Points the game at the list and has the remote configuration raise its version.</summary>
    public void Publish(TestGame game) => Publish(game, dayShowCross: 0);

    public void Publish(TestGame game, int dayShowCross)
    {
        game.Settings["addresses.promotionList"] = Serve();
        game.Settings["addresses.remoteConfig"] = server.Serve("/remote.json",
            $$"""{"cross_data_config":8,"day_show_cross":{{dayShowCross}},"day_show_cross_exit":0,"day_show_cross_result":0}""");
    }

    private static byte[]? MakeMp4()
    {
        if (VideoDecoder.FindProgram() is not { } ffmpeg)
            return null;
        string file = Path.Combine(Path.GetTempPath(), $"chimerush-{Environment.ProcessId}-promo.mp4");
        var start = new ProcessStartInfo(ffmpeg) { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (string argument in (string[])["-y", "-nostdin", "-loglevel", "error", "-f", "lavfi", "-i", "testsrc=size=160x90:rate=15",
            "-f", "lavfi", "-i", "sine=frequency=440:sample_rate=48000", "-t", "2", "-c:v", "mpeg4", "-c:a", "aac", "-shortest", file])
            start.ArgumentList.Add(argument);
        using var process = Process.Start(start)!;
        process.StandardError.ReadToEnd();
        process.WaitForExit();
        try
        {
            return process.ExitCode == 0 ? File.ReadAllBytes(file) : null;
        }
        finally
        {
            File.Delete(file);
        }
    }
}
