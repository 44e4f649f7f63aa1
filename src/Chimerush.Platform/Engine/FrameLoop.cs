namespace Chimerush.Platform;

/// <summary>What the frame loop needs of a window.</summary>
public interface IWindow
{
    /// <summary>Hands the window's events to the engine, waiting up to <paramref name="seconds"/> for the first.</summary>
    void Pump(double seconds);

    /// <summary>Draws the stage and shows it.</summary>
    void Present();
}

/// <summary>Draws at the target frame rate, and in between ticks the moment a press arrives or timed work falls due.</summary>
public static class FrameLoop
{
    private const double UnfocusedFrameTime = 0.25;

    /// <summary>Runs until the engine is asked to quit.</summary>
    public static void Run(Engine engine, IWindow window)
    {
        double lastFrame = double.NegativeInfinity;
        while (!engine.IsQuitRequested)
        {
            window.Pump(Math.Clamp(lastFrame + FrameTime(engine) - engine.RealTime, 0, engine.SecondsUntilDue));

            double frameTime = FrameTime(engine);
            double late = engine.RealTime - (lastFrame + frameTime);
            if (late >= 0)
            {
                // Frames keep their beat unless a whole one was lost.
                lastFrame = late < frameTime ? lastFrame + frameTime : engine.RealTime;
                engine.Tick();
                window.Present();
            }
            else if (engine.SecondsUntilDue <= 0)
            {
                engine.Tick();
            }
        }
    }

    private static double FrameTime(Engine engine) => engine.HasFocus ? 1.0 / engine.TargetFrameRate : UnfocusedFrameTime;
}
