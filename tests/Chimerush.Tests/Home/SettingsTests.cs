/*
 * Exercises the settings and the popups reached from them: switches, languages, the message forms
 * and the input dialog. Most tests open the settings, act through the named buttons and then check
 * both what is on show and what was stored, sent or opened. Where a server matters, a
 * LoopbackServer answers on this machine, so a test decides what is found and what fails.
 */
namespace Chimerush.Tests;

public class SettingsTests
{
    [Fact]
    public void BackLeadsFromTheFavouritesThroughTheSettingsToWhereTheyWereOpenedAndThenOut()
    {
        using var game = TestGame.AtHome();
        // Back closes the language popup alone, which leaves the settings in place to open the
        // favourites from.
        game.Open("tab-songs").Open("settings").Open("language").Back().Open("favourites");
        Assert.Equal((GroupHomeSceneType.Favorite, (false, false)), (game.Panel, game.Bars()));
        game.Back().Settle();
        Assert.Equal((GroupHomeSceneType.SettingUI, (false, false)), (game.Panel, game.Bars()));
        game.Back().Settle();
        Assert.Equal((GroupHomeSceneType.SongList, (true, true), "tab-songs"), (game.Panel, game.Bars(), game.ChosenTab()));
        // With nothing left to go back to, a further Back asks about leaving the game.
        Assert.Equal("ExitPopup", game.Back().Wait(0.5).TopScene);
    }

    [Fact]
    public void TheSwitchesTakeEffectAndAMissingPageSaysSo()
    {
        using var game = TestGame.AtHome();
        game.Open("settings").Tap("sound").Tap("hd-graphics").Tap("fan-page");
        Assert.Equal((true, false), (AudioManager.Instance.MuteSFX, game.Manager.optons.HDGraphicOn));
        Assert.Equal(["Mute sound: True", "HD: False"], game.Events("Click").Select(click => click["item"]));
        // The last tap was on a page without a link, so it answers with a toast instead of opening
        // anything.
        Assert.Equal(Text.Of("link_not_set").ToString(), game.Toast);

        // The link is read at the tap: setting it now works without opening the settings again.
        game.Manager.GameConfigs.fanpageLink = "https://example.org/fans";
        Assert.Equal([new Uri("https://example.org/fans")], game.Tap("fan-page").Device.Opened);
    }

    [Fact]
    public void ALanguageAppliesAtOnceAndStays()
    {
        using var game = TestGame.AtHome();
        game.Open("settings").Open("language");
        Assert.All(game.Shown<ChooseLanguageItemView>(), row => Assert.NotNull(row.Descendants().OfType<Picture>().First().Drawing));
        // Except leaves the German words that are not on show, so an empty result means all three
        // appeared, a single frame after the tap.
        Assert.Empty(new[] { "Einstellungen", "Favoriten", "Lieder" }.Except(game.Tap("language-german").Frame().Texts));
        Assert.Contains("Lieder", game.Restart().ArriveHome().Texts);
    }

    [Fact]
    public void AFlagIsFetchedFromItsAddressAndARowWorksWithoutOne()
    {
        using var server = new LoopbackServer();
        using var game = TestGame.AtHome();
        string flag = server.Serve("/flag.png", game.Engine.Stage.CapturePng(width: 18));
        // An entry is a language, optionally with "#" and the address of its flag. Nothing is
        // served at Italian's address, yet its row must still be tapped and its choice stored. The
        // list has to be set before the popup opens.
        game.Manager.GameConfigs.localizeConfig = ["English", $"French#{flag}", $"Italian#{server.Url("/gone.png")}"];
        game.Open("settings").Open("language").Open("language-italian");

        Assert.Equal([true, false], game.Shown<ChooseLanguageItemView>().Select(row => row.Descendants().OfType<Picture>().First().Drawing is not null));
        Assert.Equal("Italian", game.Preferences.GetString("cache_language"));
    }

    /// <summary>
    /// The message needs 8 characters; 7 are refused. The two letters "ab" in the email field do
    /// not hold a message back, but "me@home", an address without a dot in its domain, does.
    /// </summary>
    [Theory]
    [InlineData("7 chars", "", false)]
    [InlineData("8 chars.", "ab", true)]
    [InlineData("8 chars.", "me@home", false)]
    [InlineData("8 chars.", "me@example.org", true)]
    public void TheFormTakesOnlyASoundMessage(string message, string email, bool isTaken)
    {
        using var game = TestGame.AtHome();
        game.Open("settings").Open("request-song").Type(message).Tap("email").Type(email).Tap("submit").Wait(1.5);
        // A refused form stays open and shows no toast. A taken one closes, and with no server set
        // up the message is kept on this computer.
        Assert.Equal(isTaken ? ("HomeUI", "Saved on this computer") : ("FeedbackPopup", null), (game.TopScene, game.Toast));
    }

    [Fact]
    public void FeedbackCountsAsSentOnlyOnceTheServerHasIt()
    {
        using var server = new LoopbackServer();
        // The address must be in the settings before the game starts. The first reply is an error,
        // so the first attempt has to fail.
        using var game = TestGame.AtHome(prepare: machine =>
            machine.Settings[MobileBackend.FeedbackSetting] = server.Serve("/feedback", Reply.Error(500)));
        game.Open("settings").Open("feedback").Type("More waltzes, please").Tap("submit").Wait(2);
        Assert.Contains(Text.Of("form_failed").ToString(), game.Texts);
        // The text survives the failure, so the player can send it again without retyping.
        Assert.Equal("More waltzes, please", game.Find<TextInput>("message").Value);

        // Serving the same path again replaces the error with a success, and the open form is
        // simply submitted once more.
        server.Serve("/feedback", "{}");
        game.Tap("submit").Wait(1.5);
        Assert.Equal(("HomeUI", "Sent. Thank you!"), (game.TopScene, game.Toast));
        Assert.Contains("More waltzes, please", server.Requests.Last().Text);
    }

    [Fact]
    public void TheInputDialogHandsOverItsTextAndStaysOpen()
    {
        using var game = TestGame.AtHome();
        List<string> answers = [];
        SceneManager.Instance.OpenPopup(Scenes.DialogInput, new DialogInputDataModel("Your name", "Save", answers.Add, "Skip", () => answers.Add("no")));
        // Both buttons can be tapped in turn because neither closes the dialog; closing it is left
        // to whoever opened it.
        game.WaitFor(Scenes.DialogInput).Type("Clara").Tap("yes").Tap("no").Settle().Photograph("dialog-input");
        Assert.Equal(["Clara", "no"], answers);
        Assert.Equal("DialogInput", game.TopScene);
    }
}
