namespace Chimerush.Game;

/// <summary>One piece of the start-up's loading. Its routine may end before the work does; the work calls Complete or Fail.</summary>
internal sealed class StartupStep(Func<StartupStep, IEnumerator<Wait>> routine)
{
    private bool isRunning;

    public bool IsDone { get; private set; }

    /// <summary>Does nothing for a step that is done or still at work, so a retry never doubles one.</summary>
    public void Start(Node owner)
    {
        if (IsDone || isRunning)
            return;
        isRunning = true;
        owner.Run(routine(this));
    }

    public void Complete() => (IsDone, isRunning) = (true, false);

    public void Fail() => isRunning = false;
}
