using System.Runtime.InteropServices;

namespace Chimerush.Desktop;

/// <summary>
/// SIGTERM and SIGINT end the game as closing its window does. They are caught from the first moment on: one that comes
/// while the game is still starting waits for the engine, which then quits at once.
/// </summary>
internal sealed class QuitSignals : IDisposable
{
    private readonly Lock gate = new();
    private readonly PosixSignalRegistration[] registrations;
    private Engine? engine;
    private bool isRequested;

    public QuitSignals() => registrations = [Catch(PosixSignal.SIGTERM), Catch(PosixSignal.SIGINT)];

    public void Attach(Engine running)
    {
        lock (gate)
        {
            engine = running;
            if (isRequested)
                running.Post(running.Quit);
        }
    }

    public void Dispose()
    {
        foreach (var registration in registrations)
            registration.Dispose();
    }

    private PosixSignalRegistration Catch(PosixSignal signal) => PosixSignalRegistration.Create(signal, context =>
    {
        context.Cancel = true;
        lock (gate)
        {
            isRequested = true;
            engine?.Post(engine.Quit);
        }
    });
}
