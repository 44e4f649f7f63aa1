/*
 * Drives the two rating dialogs through a running test game, with taps and waits in place of a
 * player. In the settings dialog a low rating leads to feedback options and a high one to the
 * store page. The result screen's dialog sends the stars as an event first and then offers the
 * store for five. The waits matter because the dialogs act after a delay, so a check placed
 * earlier or later would see another state.
 */
namespace Chimerush.Tests;

public sealed class RatingTests
{
    [Fact]
    public void LowStarsAskWhatCouldBeBetterAndHighStarsLeadToTheStore()
    {
        using var game = TestGame.AtHome(prepare: game => game.Settings["addresses.storePage"] = "https://store.example/game");
        game.Open("settings").Tap("rate").WaitFor(Scenes.RatePopUp).Photograph("rate");
        var popup = game.Shown<RatingPopUpController>().Single();

        // The second tap on the same star must neither clear the rating nor count further: it
        // stays at 3.
        game.Tap("star-3").Tap("star-3").Wait(0.5);
        Assert.Equal(3, popup.currentRate);
        Assert.True(popup.IsFeedbackShown);
        Assert.Equal(1, game.Preferences.GetInt(RatingPopUpController.RatedKey));
        game.Photograph("rate-feedback");

        // Checking and unchecking the only option hides the send button again.
        game.Tap("option-pu_rate_option_hard").Wait(0.5);
        Assert.True(popup.IsSendShown);
        game.Tap("option-pu_rate_option_hard").Wait(0.5);
        Assert.False(popup.IsSendShown);

        game.Tap("option-pu_rate_option_ads").Wait(0.5).Tap("send-rating").Wait(2);
        Assert.NotEqual("RatePopUp", game.TopScene);
        Assert.Empty(game.Device.Opened);

        // The check below reads the reference taken at the first opening, so the 3 must have been
        // cleared on that same object.
        game.Tap("rate").WaitFor(Scenes.RatePopUp);
        Assert.Equal(0, popup.currentRate);
        // The store opens between 0.4 and 0.7 seconds after the tap, and the popup has closed by
        // then too.
        game.Tap("star-4").Wait(0.4);
        Assert.Empty(game.Device.Opened);
        game.Wait(0.3);
        Assert.Equal("https://store.example/game", game.Device.Opened.Single().ToString());
        Assert.NotEqual("RatePopUp", game.TopScene);
    }

    [Fact]
    public void TheResultScreensRatingSubmitsItsStarsAndOffersTheStoreForFive()
    {
        using var game = TestGame.Started();
        game.EndRun(new SongDataModel { ID = 7, storeID = "elise", name = "Für Elise", author = "Beethoven" }, score: 120, stars: 2);
        game.Tap("result-rate").WaitFor(Scenes.RatePopupNew);
        Assert.False(game.Shows("submit-rating"));
        game.Tap("star-4").Tap("submit-rating").Wait(0.5);
        Assert.Equal(4, game.Events("Submit Rating").Single()["rating"]);
        Assert.NotEqual("RatePopupNew", game.TopScene);

        game.Tap("result-rate").WaitFor(Scenes.RatePopupNew).Tap("star-5").Photograph("rate-result");
        game.Tap("submit-rating").Wait(0.5);
        Assert.True(game.Shown<RatePopupNew>().Single().IsStoreOffered);
        game.Photograph("rate-result-store");
        // This game was given no store address, so the button answers with a toast, yet the event
        // with the 5 stars is still sent.
        game.Tap("goto-store").Wait(0.5);
        Assert.Equal(Text.Of("link_not_set").ToString(), game.Toast);
        Assert.Equal(5, game.Events("Goto Store Rating").Single()["rating"]);
    }
}
