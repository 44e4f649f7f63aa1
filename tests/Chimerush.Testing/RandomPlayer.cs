using SkiaSharp;

namespace Chimerush.Testing;

/// <summary>
/// A player who does anything at all, chosen by a seeded random: taps on controls and anywhere in the window, drags, holds,
/// several fingers, the wheel, keys and typing, back, pauses, resizes of the window, jumps of the calendar and of the clock,
/// stretches of good play on a board, and restarts. After each step it checks that nothing was logged as a fault, that
/// nothing counted is below zero, and that the screen has a way out.
/// </summary>
public sealed partial class RandomPlayer
{
    private const int Remembered = 30;

    // As small as the desktop window may be; tall, wide and large ones; and one of odd proportions.
    private static readonly SKSizeI[] WindowSizes =
        [new(270, 480), new(540, 960), new(360, 1500), new(1600, 500), new(1280, 720), new(1080, 1920), new(701, 1199)];

    private static readonly Key[] Keys =
        [Key.D, Key.F, Key.J, Key.K, Key.Enter, Key.Left, Key.Right, Key.Up, Key.Down, Key.Backspace, Key.Delete, Key.Home, Key.End, Key.Paste];

    private static readonly string[] Words = ["a", "Chimerush 2", "12345", "名前", "مرحبا", " ", "<b>x</b>", "😀", new string('w', 300)];

    private readonly TestGame game;
    private readonly int seed;
    private readonly Random random;
    private readonly Queue<string> history = new();
    private readonly (int Weight, Action Act)[] actions;
    private Engine? watched;

    public RandomPlayer(TestGame game, int seed)
    {
        (this.game, this.seed, random) = (game, seed, new Random(seed));

        // The day's prize wheel opens at a start, as it does for players.
        game.KeepsDailyPrizeClosed = false;
        actions =
        [
            (400, TapControl), (120, TapAnywhere), (70, Drag), (30, Hold), (20, TapWithFingers), (30, Scroll), (80, PressKey),
            (20, TypeText), (60, GoBack), (40, Pause), (40, Resize), (50, JumpCalendar), (10, Sleep), (50, PlayWell), (15, Restart),
            (25, WaitAWhile),
        ];
        Report = new RandomPlayReport(seed);
    }

    /// <summary>Told of every step as it is taken, with the screen it was taken on.</summary>
    public Action<string>? Traced { get; set; }

    /// <summary>What the play has covered so far.</summary>
    public RandomPlayReport Report { get; }

    /// <summary>Takes that many steps.</summary>
    /// <exception cref="InvalidOperationException">A check fails; the message tells the seed and the last steps.</exception>
    public RandomPlayReport Play(int steps)
    {
        long startedAt = game.Clock.GetTimestamp();
        var calendarAt = game.Clock.Now;
        game.Present();
        for (int step = 0; step < steps; step++)
        {
            try
            {
                Act();
                Check();
                Report.Steps++;
            }
            catch (Exception failure)
            {
                throw new InvalidOperationException($"Seed {seed}, step {step} on {game.TopScene}, after: {string.Join(" / ", history)}", failure);
            }
            finally
            {
                Report.Clock = TimeSpan.FromTicks(game.Clock.GetTimestamp() - startedAt);
                Report.Calendar = game.Clock.Now - calendarAt;
            }
        }

        return Report;
    }

    private void Act()
    {
        if (watched != game.Engine)
        {
            game.Scenes.SceneFocused += Report.Opened;
            watched = game.Engine;
        }

        // On a board that can be played, a good stretch of play comes often, or runs would seldom see their end.
        var act = (IsOnBoard() || IsOnPersonalBoard()) && random.Next(3) == 0 ? PlayWell : Pick();
        act();

        if (game.Engine.IsQuitRequested)
        {
            // The player has quit; a while later the game is started again.
            Note("quit, start again");
            StartAgain();
        }

        Wait(random.NextDouble() * 0.6);
        game.Present();
        Report.Saw(game);
    }

    private Action Pick()
    {
        int roll = random.Next(actions.Sum(action => action.Weight));
        foreach (var (weight, act) in actions)
        {
            if ((roll -= weight) < 0)
                return act;
        }

        return WaitAWhile;
    }

    private void TapControl()
    {
        var controls = Reachable().ToList();
        if (controls.Count == 0)
        {
            TapAnywhere();
            return;
        }

        var control = controls[random.Next(controls.Count)];
        var pixel = game.PixelOf(TestGame.Middle(control));
        Note($"tap {control.Name} at {pixel}");
        Report.Tap(control.Name!);
        game.Tap(game.AtPixel(pixel));
    }

    private void TapAnywhere()
    {
        var pixel = AnyPixel();
        Note($"tap {pixel}");
        game.Tap(game.AtPixel(pixel));
    }

    private void Drag()
    {
        var (from, to, seconds) = (AnyPixel(), AnyPixel(), random.NextDouble() * 0.5);
        Note($"drag {from} {to} in {seconds:0.00} s");
        game.Drag(game.AtPixel(from), game.AtPixel(to), seconds);
    }

    // A finger or a key stays down for a while; meanwhile the window may lose its focus or change its size.
    private void Hold()
    {
        var (pixel, seconds, key) = (AnyPixel(), random.NextDouble() * 2, random.Next(3) == 0 ? Keys[random.Next(4)] : Key.None);
        string meanwhile = random.Next(4) switch { 0 => "pause", 1 => "resize", _ => "" };
        Note($"hold {(key == Key.None ? pixel : key)} for {seconds:0.00} s {meanwhile}");
        var point = game.AtPixel(pixel);
        if (key == Key.None)
            game.Press(point);
        else
            game.KeyDown(key);
        Wait(seconds / 2);
        if (meanwhile == "pause")
            game.SetFocus(false).Wait(random.NextDouble() * 5).SetFocus(true);
        else if (meanwhile == "resize")
            Resize();
        Wait(seconds / 2);
        if (key == Key.None)
            game.Release(point);
        else
            game.KeyUp(key);
    }

    private void TapWithFingers()
    {
        var points = Enumerable.Range(1, random.Next(2, 5)).Select(_ => game.AtPixel(AnyPixel())).ToList();
        Note($"tap with {points.Count} fingers at {string.Join(" ", points)}");
        for (int finger = 0; finger < points.Count; finger++)
            game.Press(points[finger], finger + 1);
        game.Frame();
        for (int finger = 0; finger < points.Count; finger++)
            game.Release(points[finger], finger + 1);
    }

    private void Scroll()
    {
        var (pixel, notches) = (AnyPixel(), random.Next(-6, 7));
        Note($"wheel {notches} at {pixel}");
        game.Wheel(game.AtPixel(pixel), notches);
    }

    private void PressKey()
    {
        var key = Keys[random.Next(Keys.Length)];
        Note($"key {key}");
        game.Device.ClipboardText = Words[random.Next(Words.Length)];
        game.Stroke(key);
    }

    private void TypeText()
    {
        string text = Words[random.Next(Words.Length)];
        Note($"type {text[..Math.Min(text.Length, 12)]}");
        game.Type(text);
    }

    private void GoBack()
    {
        Note("back");
        game.Back();
    }

    private void Pause()
    {
        double away = random.NextDouble() * 60;
        Note($"pause {away:0.0} s");
        game.SetFocus(false);
        Wait(away);
        game.SetFocus(true);
    }

    private void Resize()
    {
        var size = WindowSizes[random.Next(WindowSizes.Length)];
        Note($"resize to {size.Width} x {size.Height}");
        game.Resize(size.Width, size.Height);
        Report.Sizes.Add(size);
    }

    private SKPointI AnyPixel() => new(random.Next(game.WindowSize.Width), random.Next(game.WindowSize.Height));

    private void Wait(double seconds) => game.Wait(seconds);

    private void WaitAWhile()
    {
        double seconds = random.NextDouble() * 20;
        Note($"wait {seconds:0.0} s");
        Wait(seconds);
    }

    private void Note(string action)
    {
        history.Enqueue(action);
        Traced?.Invoke($"{game.TopScene}: {action}");
        if (history.Count > Remembered)
            history.Dequeue();
    }
}
