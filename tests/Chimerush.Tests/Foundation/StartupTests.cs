/*
 * Checks what the start-up decides and how fast: the first run with built-in data, the choice of
 * language, the graphics quality, and the scaling of a capped picture to the window. A test
 * prepares the device or the preferences before Start, because these are read during the start-up,
 * then calls FinishStartup and inspects the result. Restart shows what was remembered from the run
 * before.
 */
using SkiaSharp;

namespace Chimerush.Tests;

public class StartupTests
{
    [Fact]
    public void AFirstStartWithoutAServerWaitsForNothing()
    {
        using var game = new TestGame().Start().Wait(0.2);
        Assert.Equal(nameof(Scenes.SplashScreen), game.TopScene);
        // The start is counted and saved while the splash screen is still up, not when the
        // start-up ends.
        Assert.Equal(1, game.Saved<GameDataModel>("42364237648965435")!.numStart);
        game.Photograph("splash");

        game.FinishStartup();

        // Time.Real stays under half a second, so without a server no request is waited for.
        Assert.InRange(Time.Real, 0, 0.5);
        Assert.Equal((20, 20, 1), (game.Profile.CurrentDiamond, game.Profile.CurrentLife, game.Profile.GetUserLevel()));
        Assert.NotEmpty(game.Manager.StoreData.listAllSongs);
        Assert.NotEmpty(AchievementHelper.Instance.GetListAchievements());
        Assert.NotEmpty(game.Manager.configUserLevel);
        Assert.Equal(DateOnly.FromDateTime(Time.LocalNow).ToString("O"), game.Preferences.GetString("First_Time_Date"));
        // The restart reads the saved count of 1 and raises it to 2.
        Assert.Equal(2, game.Wait(1).Restart().FinishStartup().Manager.GameData.numStart);
    }

    /// <summary>
    /// A stored choice wins over the system's language, as German does over Japanese. Finnish is
    /// not among the game's languages, so English is used and nothing is stored, which leaves the
    /// choice open for a later start.
    /// </summary>
    [Theory]
    [InlineData("Japanese", "", "Japanese", "Japanese")]
    [InlineData("Chinese (Traditional)", "", "Chinese (Traditional)", "Chinese (Traditional)")]
    [InlineData("Finnish", "", "English", "")]
    [InlineData("Japanese", "German", "German", "German")]
    public void TheLanguageIsThePlayersChoiceOrTheSystems(string system, string chosen, string selected, string stored)
    {
        using var game = new TestGame().WithPreferences(preferences => preferences.SetString("cache_language", chosen));
        game.Device.SystemLanguage = system;
        game.Start().FinishStartup();
        Assert.Equal((selected, stored), (game.Engine.Localization.Language, game.Preferences.GetString("cache_language")));
    }

    [Fact]
    public void ALaterStartSpeaksThePlayersLanguageFromTheSplashScreenOn()
    {
        using var game = TestGame.Started();
        game.Preferences.SetString("cache_language", "German");
        // After 0.05 seconds the splash screen is still up, so its text must already be in the
        // stored language.
        game.Restart().Wait(0.05);
        Assert.Contains("Jedes Tippen ein Ton", game.Texts);
    }

    [Theory]
    [InlineData("", "English")]
    [InlineData("pt-BR", "Portuguese")]
    [InlineData("zh-CN", "Chinese (Sim)")]
    [InlineData("zh-TW", "Chinese (Traditional)")]
    public void TheSystemsCultureNamesALanguage(string culture, string language) => Assert.Equal(language, LanguageName.Of(new(culture)));

    /// <summary>
    /// Both values have to suffice: 1200 MHz fails with a good texture size, and a texture size of
    /// 1024 fails with a fast processor.
    /// </summary>
    [Theory]
    [InlineData(1200, 4096, false)]
    [InlineData(1300, 4096, true)]
    [InlineData(3000, 1024, false)]
    public void TheGraphicsQualityIsDecidedOncePerInstall(int megahertz, int textureSize, bool isHD)
    {
        using var game = TestGame.Started(prepare: machine => machine.Device.Hardware = new(4, megahertz, textureSize));
        // The hardware is swapped for its opposite before the restart. If the quality were decided
        // again, the result would flip.
        game.Device.Hardware = isHD ? default : new(16, 5000, 16384);
        game.Restart().FinishStartup();

        Assert.Equal(isHD, game.Manager.optons.HDGraphicOn);
        Assert.Equal(isHD ? CheckScreenAPI.HD_WIDTH : 720, game.Engine.Stage.ResolutionCap!.Value.Width);
    }

    [Fact]
    public void ACappedPictureStillFillsTheWindowWhereTheClicksLand()
    {
        using var game = TestGame.Bare();
        var stage = game.Engine.Stage;
        float drawnScale = 0;
        game.Show(new Probe(scale => drawnScale = scale).Filled(SKColors.Red, corner: 0));
        // The cap is set before the frame, so the probe reports the reduced scale: 720 of 1080
        // design units, about 0.667.
        CheckScreenAPI.Instance.ResolutionSD();
        game.Frame();

        using var window = new SKBitmap(1600, 1920);
        using var canvas = new SKCanvas(window);
        stage.Draw(canvas, window.Width, window.Height);

        Assert.Equal(720, drawnScale * Stage.DesignWidth, tolerance: 1);
        // In a window of 1600 by 1920 the picture is 1080 wide and centred, from x = 260 to 1340.
        // The pixel at 1340 is therefore the right edge, 1080 in design units, whatever the cap.
        Assert.Equal(new Vector2(1080, 1920), stage.FromPixels(new(1340, 1920)));
        // 265 and 1335 lie just inside the picture, 1345 just outside.
        Assert.Equal([true, true, false], new[] { 265, 1335, 1345 }.Select(x => window.GetPixel(x, 1915) == SKColors.Red));
    }

    /// <summary>
    /// Passes on the pixel scale it is drawn with, which shows the real resolution of the picture
    /// behind the scaling.
    /// </summary>
    private sealed class Probe(Action<float> drawn) : Widget
    {
        protected override void OnDraw(Painter painter) => drawn(painter.PixelScale);
    }
}
