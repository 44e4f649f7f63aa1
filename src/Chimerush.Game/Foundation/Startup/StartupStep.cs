namespace Chimerush.Game;

/// <summary>
/// One piece of the start-up's loading. Its routine may end before the work does; the work calls Complete or Fail.
/// Whatever throws in the routine, or in a callback wrapped by <see cref="Guarded"/>, fails the step as a failure would.
/// </summary>
/// <param name="routine">The step's work.</param>
/// <param name="messageKey">The text that the splash screen shows when the step fails.</param>
/// <param name="faultLine">What the log says before the fault's own message.</param>
internal sealed class StartupStep(Func<StartupStep, IEnumerator<Wait>> routine, string messageKey, string faultLine)
{
    private bool isRunning;

    /// <summary>Told of a fault of a step that is not done yet, once it has been logged.</summary>
    public event Action<StartupStep>? Faulted;

    public bool IsDone { get; private set; }

    public string MessageKey => messageKey;

    /// <summary>Does nothing for a step that is done or still at work, so a retry never doubles one.</summary>
    public void Start(Node owner)
    {
        if (IsDone || isRunning)
            return;
        isRunning = true;
        owner.Run(Watched(routine(this)));
    }

    public void Complete() => (IsDone, isRunning) = (true, false);

    public void Fail() => isRunning = false;

    /// <summary>The action, such that a fault in it fails this step.</summary>
    public Action Guarded(Action action) => () => Attempt(action);

    /// <inheritdoc cref="Guarded(Action)"/>
    public Action<T> Guarded<T>(Action<T> action) => value => Attempt(() => action(value));

    private void Attempt(Action action)
    {
        try
        {
            action();
        }
        catch (Exception fault)
        {
            OnFault(fault);
        }
    }

    // Walks the routine in place of the scheduler, so that what it throws ends the step instead of leaving it running.
    private IEnumerator<Wait> Watched(IEnumerator<Wait> steps)
    {
        using (steps)
        {
            while (true)
            {
                Wait next;
                try
                {
                    if (!steps.MoveNext())
                        yield break;
                    next = steps.Current;
                }
                catch (Exception fault)
                {
                    OnFault(fault);
                    yield break;
                }

                yield return next;
            }
        }
    }

    private void OnFault(Exception fault)
    {
        Log.Exception(fault, faultLine);
        if (IsDone)
            return;
        Fail();
        Faulted?.Invoke(this);
    }
}
