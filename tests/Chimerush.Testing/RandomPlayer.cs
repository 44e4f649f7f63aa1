using System.Text.RegularExpressions;

namespace Chimerush.Testing;

/// <summary>
/// A player who does anything at all, chosen by a seeded random: taps on controls and anywhere, drags, keys, back, pauses,
/// jumps of the calendar and restarts. After each step it checks that nothing was logged as a fault, that no balance is
/// below zero, and that the screen has a way out.
/// </summary>
public sealed partial class RandomPlayer(TestGame game, int seed)
{
    private const int Remembered = 30;
    private const double StuckSeconds = 12;

    private static readonly Key[] Keys = [Key.D, Key.F, Key.J, Key.K, Key.Enter, Key.Left, Key.Right, Key.Up, Key.Down];

    private readonly Random random = new(seed);
    private readonly Queue<string> history = new();

    /// <summary>Takes that many steps.</summary>
    /// <exception cref="InvalidOperationException">A check fails; the message tells the seed and the last steps.</exception>
    public void Play(int steps)
    {
        for (int step = 0; step < steps; step++)
        {
            try
            {
                Act();
                Check();
            }
            catch (Exception failure)
            {
                throw new InvalidOperationException($"Seed {seed}, step {step} on {game.TopScene}, after: {string.Join(" / ", history)}", failure);
            }
        }
    }

    private void Act()
    {
        int roll = random.Next(100);
        var controls = Reachable().ToList();
        if (roll < 45 && controls.Count > 0)
        {
            var control = controls[random.Next(controls.Count)];
            Note($"tap {control.Name}");
            game.Tap(TestGame.Middle(control));
        }
        else if (roll < 60)
        {
            var point = Anywhere();
            Note($"tap {point}");
            game.Tap(point);
        }
        else if (roll < 68)
        {
            var (from, to) = (Anywhere(), Anywhere());
            Note($"drag {from} {to}");
            game.Drag(from, to, random.NextDouble() * 0.5);
        }
        else if (roll < 78)
        {
            var key = Keys[random.Next(Keys.Length)];
            Note($"key {key}");
            game.Stroke(key);
        }
        else if (roll < 85)
        {
            Note("back");
            game.Back();
        }
        else if (roll < 90)
        {
            double away = random.NextDouble() * 30;
            Note($"pause {away:0.0} s");
            game.SetFocus(false).Wait(away).SetFocus(true);
        }
        else if (roll < 94)
        {
            var jump = TimeSpan.FromHours(random.Next(-30, 60));
            Note($"calendar {jump}");
            game.Clock.Now += jump;
            game.SetFocus(false).SetFocus(true);
        }
        else if (roll < 96)
        {
            Note("restart");
            game.Restart().WaitUntil(() => game.TopScene != nameof(Scenes.SplashScreen), seconds: 120);
        }
        else
        {
            double seconds = random.NextDouble() * 20;
            Note($"wait {seconds:0.0} s");
            game.Wait(seconds);
        }

        game.Wait(random.NextDouble() * 0.6);
    }

    private void Check()
    {
        if (game.Profile.RawUserData is not null)
        {
            if (game.Profile.CurrentDiamond < 0 || game.Profile.CurrentLife < 0)
                throw new InvalidOperationException($"A balance is below zero: {game.Profile.CurrentDiamond} diamonds, {game.Profile.CurrentLife} lives.");
        }

        if (Reachable().Any(control => WayOut().IsMatch(control.Name!)))
            return;

        // With no control that closes or goes back, the back key must change something, or the screen must move on by itself.
        string before = Signature();
        game.Back().Wait(Motion.Normal);
        Note("back (way out)");
        for (double waited = 0; Signature() == before; waited += 0.5)
        {
            if (waited > StuckSeconds)
                throw new InvalidOperationException($"No way out of {game.TopScene}: {before}");
            game.Wait(0.5);
        }
    }

    private string Signature() => $"{game.TopScene}: {string.Join(", ", Reachable().Select(control => control.Name))}";

    private IEnumerable<Widget> Reachable() => game.Shown<Button>().Where(button =>
        !string.IsNullOrEmpty(button.Name) && game.Engine.Stage.Router.WidgetAt(TestGame.Middle(button)) is { } hit && hit.IsWithin(button));

    private Vector2 Anywhere() => new(random.NextSingle() * 1080, random.NextSingle() * 1920);

    private void Note(string action)
    {
        history.Enqueue(action);
        if (history.Count > Remembered)
            history.Dequeue();
    }

    [GeneratedRegex("close|back|cancel|decline|exit|later|leave|skip|home|-no$|^no$|-ok$|^ok$|continue|pause")]
    private static partial Regex WayOut();
}
