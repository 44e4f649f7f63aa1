/*
 * Runs the real frame loop against a scripted window and a virtual clock, then counts the frames
 * presented in each stretch of time. The loop pumps the window, which moves the clock to the next
 * event or through the whole wait, and the script's last event quits the engine so that the loop
 * returns.
 */
namespace Chimerush.Tests;

public class FrameLoopTests
{
    [Fact]
    public void AWindowWithoutFocusIsDrawnWhenItsEventsAskAndOtherwiseSeldom()
    {
        using var game = TestGame.Bare();
        var window = new ScriptedWindow(game.Clock);
        window.At(1, () => game.Engine.HasFocus = false);
        // Does nothing but wake the loop: an event alone must bring a frame within 0.3 s, even
        // without focus.
        window.At(6, () => { });
        window.At(11, () => game.Engine.HasFocus = true);
        window.At(12, game.Engine.Quit);

        FrameLoop.Run(game.Engine, window);

        Assert.InRange(window.DrawnBetween(0, 1), 55, 61);
        Assert.Contains(window.Drawn, at => at is >= 1 and < 1.3);
        Assert.InRange(window.DrawnBetween(1.3, 11), 3, 6);
        Assert.Contains(window.Drawn, at => at is >= 6 and < 6.3);
        Assert.InRange(window.DrawnBetween(11.1, 12), 50, 56);
    }

    /// <summary>A window on the virtual clock whose events come at set moments.</summary>
    private sealed class ScriptedWindow(VirtualClock clock) : IWindow
    {
        /// <summary>
        /// Only the head is looked at, so events must be added in order of time.
        /// </summary>
        private readonly Queue<(double At, Action Happen)> events = new();
        private double now;

        public List<double> Drawn { get; } = [];

        public void At(double seconds, Action happen) => events.Enqueue((seconds, happen));

        public int DrawnBetween(double from, double to) => Drawn.Count(at => at >= from && at < to);

        public bool Pump(double seconds)
        {
            if (events.TryPeek(out var next) && next.At <= now + seconds)
            {
                // Stops at the event and leaves the rest of the wait unused: at 5.9 with a wait of
                // 0.5, an event at 6 advances by 0.1 only.
                Advance(next.At - now);
                events.Dequeue().Happen();
                return true;
            }

            Advance(seconds);
            return false;
        }

        public void Present() => Drawn.Add(now);

        private void Advance(double seconds)
        {
            // An event whose moment has already passed gives a negative step, which must not turn
            // the clock back.
            clock.Advance(Math.Max(0, seconds));
            now += Math.Max(0, seconds);
        }
    }
}
