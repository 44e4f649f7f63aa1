using System.Runtime.CompilerServices;

namespace Chimerush.Testing;

public sealed partial class TestGame
{
    private const double ShortestStep = 1e-5;

    private static readonly TimeSpan WorkerPatience = TimeSpan.FromSeconds(60);

    private double untilFrame;

    public int FramesPerSecond { get; set; } = 60;

    /// <summary>Whether virtual time stands still while background work runs, so that a slow machine changes nothing.</summary>
    public bool WaitsForWorkers { get; set; } = true;

    /// <summary>One tick with no time passing.</summary>
    public void Tick()
    {
        if (WaitsForWorkers && Engine.Workers.Pending > 0 && !SpinWait.SpinUntil(IsQuiet, WorkerPatience))
            throw new TimeoutException("Background work does not end.");
        Engine.Tick();
        ThrowFaults();
    }

    /// <summary>Lets time pass as the frame loop does: a tick for each frame, and one whenever timed work falls due.</summary>
    public TestGame Wait(double seconds)
    {
        for (double left = seconds; left > 1e-9;)
        {
            if (untilFrame <= ShortestStep)
                untilFrame = 1.0 / FramesPerSecond;
            double step = Math.Min(left, Math.Clamp(Engine.SecondsUntilDue, ShortestStep, untilFrame));
            (left, untilFrame) = (left - step, untilFrame - step);
            Audio.Advance(Clock, step);
            Tick();
        }

        return this;
    }

    public TestGame Frame() => Wait(1.0 / FramesPerSecond);

    /// <exception cref="TimeoutException">The condition does not hold within that much virtual time.</exception>
    public TestGame WaitUntil(Func<bool> condition, double seconds = 30, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (double end = Time.Real + seconds; !condition(); Frame())
        {
            if (Time.Real > end)
                throw new TimeoutException($"After {seconds} s on {TopScene}, still not: {what}");
        }

        return this;
    }

    /// <summary>Waits until the scene is on top and has eased in.</summary>
    public TestGame WaitFor(Scenes scene, double seconds = 30) =>
        WaitUntil(() => TopScene == scene.ToString(), seconds, scene.ToString()).Wait(Motion.Normal);

    /// <summary>Takes the focus from the window, or gives it back.</summary>
    public TestGame SetFocus(bool hasFocus)
    {
        Engine.HasFocus = hasFocus;
        Tick();
        return this;
    }

    /// <summary>What the mixer plays, in mono, while <paramref name="during"/> runs.</summary>
    public float[] Listen(Action during)
    {
        var heard = Audio.Recording = [];
        during();
        Audio.Recording = null;
        return [.. heard];
    }

    private bool IsQuiet() => network.Stalled >= Engine.Workers.Pending;
}
