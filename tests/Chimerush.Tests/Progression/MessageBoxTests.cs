/*
 * Checks the two popups that ask the player something. The message box must run the callback that
 * fits the answer and then close, and the survey must send its answer as an event and close.
 */
namespace Chimerush.Tests;

public class MessageBoxTests
{
    /// <summary>
    /// The back key counts as neither answer while a "no" button is offered. With an empty caption
    /// that button is hidden, and back then counts as "yes".
    /// </summary>
    [Theory]
    [InlineData("Later", "message-yes", "yes")]
    [InlineData("Later", "message-no", "no")]
    [InlineData("Later", "back", "")]
    [InlineData("", "back", "yes")]
    public void AnAnswerRunsItsCallbackOnceAndClosesTheBox(string noCaption, string control, string expected)
    {
        using var game = TestGame.AtHome();
        // Callbacks append to the text, so one that ran twice would show as "yesyes".
        string answers = "";
        SceneManager.Instance.OpenPopup(Scenes.MessageBoxPopup,
            new MessageBoxDataModel("The video could not be loaded.", "Try again", () => answers += "yes", noCaption,
                () => answers += "no"));
        game.WaitFor(Scenes.MessageBoxPopup);
        Assert.Equal(noCaption.Length > 0, game.Shows("message-no"));
        if (control == "message-no")
            game.Photograph("message-box");

        _ = control == "back" ? game.Back() : game.Tap(control);

        Assert.Equal(expected, answers);
        Assert.Empty(game.Shown<MessageBoxController>());
    }

    [Fact]
    public void TheSurveyReportsTheAnswer()
    {
        using var game = TestGame.AtHome();
        ChimerushSceneManager.Instance.OpenPopup(NewDesignUICRPopUp.Scene);
        game.Wait(0.5).Photograph("survey");

        game.Tap("survey-no").Wait(0.5);

        Assert.Equal("NO", game.Events("SURVEY EVENT").Single()["SURVEY EVENT"]);
        Assert.Empty(game.Shown<NewDesignUICRPopUp>());
    }
}
