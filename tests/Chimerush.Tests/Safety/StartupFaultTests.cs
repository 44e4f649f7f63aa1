namespace Chimerush.Tests;

/// <summary>A fault in a step of the start-up shows that step's failure and the retry button, and is logged once.</summary>
public class StartupFaultTests
{
    [Fact]
    public void AStepThatThrowsFailsWithItsMessageAndARetryGoesOn()
    {
        using var game = TestGame.Returning().WithProfile(profile => profile.diamond = 33);
        game.ToleratesFaults = true;
        bool broken = true;
        game.Files.BeforeStep = (step, name) =>
        {
            if (broken && step == FileStep.Read && name == DataFiles.USER_DATA_FILE)
                throw new InvalidOperationException("no profile today");
        };

        game.Start().WaitUntil(() => game.Shows("retry"), seconds: 30, what: "the retry button");
        Assert.Contains(Text.Of("er_download_userdata_failed").ToString(), game.Texts);
        Assert.Single(game.Logged, entry => entry.Exception is not null);

        broken = false;
        game.Tap("retry").ArriveHome();
        Assert.Equal(33, game.Profile.CurrentDiamond);
    }
}
