namespace Chimerush.Platform;

/// <summary>What the frame loop needs of a window.</summary>
public interface IWindow
{
    /// <summary>Hands the window's events to the engine, waiting up to <paramref name="seconds"/> for the first.</summary>
    /// <returns>Whether any arrived.</returns>
    bool Pump(double seconds);

    /// <summary>Draws the stage and shows it.</summary>
    void Present();
}

/// <summary>
/// Draws at the target frame rate, and in between ticks the moment a press arrives or timed work falls due. A window paused
/// by the loss of focus shows a still picture: it is drawn again only when the window has had events (it may have been
/// uncovered or resized), and otherwise every few seconds, in case work from another thread has changed it.
/// </summary>
public static class FrameLoop
{
    private const double UnfocusedFrameTime = 0.25;
    private const double StillPictureTime = 2;

    /// <summary>Runs until the engine is asked to quit.</summary>
    public static void Run(Engine engine, IWindow window)
    {
        double lastFrame = double.NegativeInfinity;
        double lastDrawn = double.NegativeInfinity;
        bool hadEvents = false;
        bool wasStill = false;
        while (!engine.IsQuitRequested)
        {
            hadEvents |= window.Pump(Math.Clamp(lastFrame + FrameTime(engine) - engine.RealTime, 0, engine.SecondsUntilDue));

            double frameTime = FrameTime(engine);
            double late = engine.RealTime - (lastFrame + frameTime);
            if (late >= 0)
            {
                // Frames keep their beat unless a whole one was lost.
                lastFrame = late < frameTime ? lastFrame + frameTime : engine.RealTime;
                engine.Tick();
                bool isStill = engine.IsPaused && !engine.HasFocus;
                if (!isStill || !wasStill || hadEvents || engine.RealTime - lastDrawn >= StillPictureTime)
                {
                    window.Present();
                    (lastDrawn, hadEvents) = (engine.RealTime, false);
                }

                wasStill = isStill;
            }
            else if (engine.SecondsUntilDue <= 0)
            {
                engine.Tick();
            }
        }
    }

    private static double FrameTime(Engine engine) => engine.HasFocus ? 1.0 / engine.TargetFrameRate : UnfocusedFrameTime;
}
