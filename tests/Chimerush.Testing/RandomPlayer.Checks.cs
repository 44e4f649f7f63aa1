using System.Text.RegularExpressions;

namespace Chimerush.Testing;

// What the random player checks after each step. A fault that the game logs fails the step by itself.
public sealed partial class RandomPlayer
{
    private const double StuckSeconds = 12;
    private const double AnswerSeconds = 3;
    private const int MostPopups = 6;

    // Now and then a screen that offers a way out is made to prove it, as are screens that have stood for long.
    private const int ProofEvery = 25;
    private const int LongStanding = 60;

    // After that many steps, in which the back key has been tried at each, a popup counts as stuck.
    private const int StuckPopup = 2 * LongStanding;

    private string? standing;
    private int stoodFor;

    private void Check()
    {
        CheckCounts();
        CheckWords();
        int popups = game.Scenes.Popups.Count();
        if (popups > MostPopups)
            throw new InvalidOperationException($"{popups} popups are open: {string.Join(", ", game.Scenes.Popups.Select(popup => popup.SceneName))}");

        (stoodFor, standing) = (game.TopScene == standing ? stoodFor + 1 : 0, game.TopScene);
        if (stoodFor > StuckPopup && game.Scenes.Popups.Any())
            throw new InvalidOperationException($"The popup {standing} has stayed on top for {stoodFor} steps.");
        if (!OffersWayOut() || random.Next(ProofEvery) == 0 || stoodFor > LongStanding)
            ProveWayOut();
    }

    // A screen that is still easing in or loading gets a moment to show its controls.
    private bool OffersWayOut()
    {
        for (double waited = 0; !Reachable().Any(IsWayOut); waited += 0.25)
        {
            if (waited >= AnswerSeconds)
                return false;
            game.Wait(0.25);
        }

        return true;
    }

    private void CheckCounts()
    {
        if (game.Profile.RawUserData is { } profile)
        {
            Counted("diamonds", profile.diamond);
            Counted("lives", profile.life);
            Counted("experience", profile.totalExp);
            Counted("level", profile.level - 1);
            Counted("wins", profile.wins);
            Counted("losses", profile.loses);
            foreach (var record in profile.listHighscore)
            {
                Counted($"score of {record.itemName}", record.highestScore);
                Counted($"stars of {record.itemName}", record.highestStar);
                Counted($"crowns of {record.itemName}", record.highestCrown);
            }
        }

        foreach (string key in CountedPreferences)
            Counted(key, game.Preferences.GetInt(key));
        if (AchievementHelper.IsInstanceValid())
        {
            foreach (var property in AchievementHelper.Instance.AchievementManager.Properties.Values)
                Counted($"quest property {property.ID}", property.Value);
        }

        Counted("score", Counter.GetQuantity(Counter.KeyScore));
        Counted("stars", Counter.GetQuantity(Counter.KeyStar));
    }

    private static readonly string[] CountedPreferences =
        [DailyRewardPopUpNew.FreeSpinsKey, DailyRewardManager.DayUserLogin, "totalPlay", "countAdsInterstitial"];

    private static void Counted(string what, int value)
    {
        if (value < 0)
            throw new InvalidOperationException($"A count is below zero: {what} is {value}.");
    }

    // A number on show, such as a balance or the time left, is never below zero.
    private void CheckWords()
    {
        if (game.Texts.FirstOrDefault(text => NegativeFigure().IsMatch(text)) is { } shown)
            throw new InvalidOperationException($"A figure below zero is on show: \"{shown}\".");
    }

    // The back key, or else one of the controls that close or leave, changes the screen within some seconds.
    private void ProveWayOut()
    {
        string before = Signature();
        Note("back (way out)");
        game.Back();
        if (ChangesWithin(before, StuckSeconds))
            return;

        foreach (var control in Reachable().Where(IsWayOut).OrderBy(_ => random.Next()).ToList())
        {
            if (!control.IsShown)
                continue;
            Note($"tap {control.Name} (way out)");
            game.Tap(TestGame.Middle(control));
            if (ChangesWithin(before, AnswerSeconds))
                return;
        }

        throw new InvalidOperationException($"No way out of {before}");
    }

    private bool ChangesWithin(string before, double seconds)
    {
        for (double waited = 0; waited <= seconds; waited += 0.25)
        {
            game.Wait(0.25);
            if (Signature() != before)
                return true;
        }

        return false;
    }

    private string Signature() => $"{game.TopScene}: {string.Join(", ", Reachable().Select(control => control.Name))}";

    // The buttons and text fields that a click on their middle reaches.
    private IEnumerable<Widget> Reachable() => game.Shown<Widget>().Where(control => control is Button or TextInput &&
        !string.IsNullOrEmpty(control.Name) && game.Engine.Stage.Router.WidgetAt(TestGame.Middle(control)) is { } hit && hit.IsWithin(control));

    private static bool IsWayOut(Widget control) => WayOut().IsMatch(control.Name!);

    [GeneratedRegex("close|back|cancel|decline|exit|later|leave|skip|home|-no$|^no$|-ok$|^ok$|continue|pause|stay|quit")]
    private static partial Regex WayOut();

    [GeneratedRegex(@"(^|[\s(+])[-−]\d")]
    private static partial Regex NegativeFigure();
}
