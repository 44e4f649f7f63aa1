namespace Chimerush.Game;

/// <summary>The instruments that a video has unlocked. They stay unlocked until the app quits, and are never stored.</summary>
public sealed class InstrumentsForTheRun : Singleton<InstrumentsForTheRun>
{
    private readonly HashSet<string> names = [];

    public bool Contains(string instrumentName) => names.Contains(instrumentName);

    public void Add(string instrumentName) => names.Add(instrumentName);
}
