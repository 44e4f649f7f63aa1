/*
 * Checks how the engine orders time, input, pauses and takeovers, on a game whose time moves only
 * as the test steps it. Work is attached to nodes under the root, and lists record what ran and
 * when. The input tests share a watcher node that writes down each change of phase it sees in an
 * update.
 */
namespace Chimerush.Tests;

public class EngineTests
{
    [Fact]
    public void TimedWorkRunsWhenDueNotAtTheNextFrameAndEndsWithItsOwner()
    {
        using var game = TestGame.Bare();
        var owner = game.Engine.Root.Add(new Node());
        List<double> calls = [];
        float tweened = 0;
        // Inside the call the time must read 0.021, the moment it was due, and not the time of the
        // frame that ran it.
        owner.After(0.021, () => calls.Add(Time.Now));
        owner.After(1, () => calls.Add(Time.Now));
        owner.Tween(1, value => tweened = value, Ease.Linear).Then(() => calls.Add(Time.Now));

        game.Wait(0.5);
        // Switching the owner off drops its pending work for good, even though it is back on at
        // once. The call due at 1 s and the tween's follow-up never come, and the linear tween
        // stays at 0.5.
        owner.Active = false;
        owner.Active = true;
        game.Wait(1);

        Assert.Equal(0.021, Assert.Single(calls), tolerance: 1e-4);
        Assert.Equal(0.5, tweened, tolerance: 1e-3);
    }

    [Fact]
    public void ARoutineThatThrowsIsLoggedAndTheOthersGoOn()
    {
        using var game = TestGame.Bare();
        game.ToleratesFaults = true;
        bool finished = false;
        game.Engine.Root.Run(Steps(() => throw new InvalidOperationException("out of tune")));
        game.Engine.Root.Run(Steps(() => finished = true), Segment.Slow);
        game.Wait(1);

        Assert.True(finished);
        Assert.True(game.HasLogged("out of tune"));

        static IEnumerator<Wait> Steps(Action last)
        {
            // The waits make the last step run from the scheduler, not inside the call to Run, so
            // the exception arises among the other routines.
            yield return Wait.Frame;
            yield return Wait.Seconds(0.1);
            last();
        }
    }

    [Fact]
    public void PressesAndReleasesThatQueueUpArriveOnePhaseAtATime()
    {
        using var game = TestGame.Bare();
        var watcher = game.Engine.Root.Add(new Watcher());
        game.Engine.Input.ReportsPresses = true;
        // One finger has one phase per update, so 60 clicks need 120 updates within the single
        // frame below. Merging any of them would lose a press or a release.
        for (int click = 0; click < 60; click++)
        {
            game.Engine.Input.Enqueue(InputEvent.Pointer(InputKind.PointerDown, default));
            game.Engine.Input.Enqueue(InputEvent.Pointer(InputKind.PointerUp, default));
        }

        game.Frame();
        Assert.Equal(Enumerable.Range(0, 120).Select(n => n % 2 == 0 ? "Began" : "Ended"), watcher.Seen);
        Assert.Equal(60, game.Logged.Count(entry => entry.Message == "Finger 0 up at 0,0"));
    }

    [Fact]
    public void APauseCancelsWhatIsHeldAndStopsGameTime()
    {
        using var game = TestGame.Bare();
        var watcher = game.Engine.Root.Add(new Watcher());
        game.Press(default).KeyDown(Key.J).SetFocus(false);
        double pausedAt = Time.Now;
        // The release and the key-up come after both were cancelled, so they must add nothing to
        // what was seen.
        game.Wait(5).Release(default).SetFocus(true).KeyUp(Key.J);

        Assert.Equal(pausedAt, Time.Now);
        Assert.Equal(["Began", "J Began", "Canceled", "J Canceled", "pause", "resume"], watcher.Seen);

        game.Quit();
        Assert.Equal(["pause", "quit"], watcher.Seen[^2..]);
    }

    [Fact]
    public void OnlyATakeoverRunsWhileItShows()
    {
        using var game = TestGame.Bare();
        List<string> calls = [];
        game.Engine.Root.After(1, () => calls.Add("game"));
        var cover = Clickable(Stack(), game.Engine.EndTakeover);
        game.Engine.BeginTakeover(cover);
        cover.After(2, () => calls.Add("takeover"));

        // The game's call was due after 1 s but its time stands still for the 3 s of the takeover.
        // The tap ends the takeover, and only then does that second run, within the last 1.1 s.
        game.Wait(3).Tap(cover).Wait(1.1);
        Assert.Equal(["takeover", "game"], calls);
    }

    private sealed class Watcher : Node
    {
        public List<string> Seen { get; } = [];

        protected override void OnUpdate()
        {
            var input = Engine.Current.Input;
            // Touches are written before keys, which fixes the order the tests expect when both
            // change in one update.
            Seen.AddRange(input.Touches.ToArray().Where(touch => touch.Phase != TouchPhase.Stationary).Select(touch => $"{touch.Phase}"));
            Seen.AddRange(input.Keys.ToArray().Where(key => key.Phase != TouchPhase.Stationary).Select(key => $"{key.Key} {key.Phase}"));
        }

        protected override void OnApplicationPause(bool paused) => Seen.Add(paused ? "pause" : "resume");

        protected override void OnApplicationQuit() => Seen.Add("quit");
    }
}
