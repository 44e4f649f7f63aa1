namespace Chimerush.Platform;

/// <summary>A delayed call that can be set again and again without allocating. Like all work, it ends when its owner is hidden.</summary>
public sealed class Alarm : Job
{
    private readonly Action ring;
    private double remaining = double.PositiveInfinity;

    internal Alarm(Node owner, Action ring) : base(owner) => this.ring = ring;

    internal override double SecondsUntilDue => remaining;

    /// <summary>Rings once after <paramref name="seconds"/> of game time, in place of any earlier setting.</summary>
    public void Set(double seconds) => remaining = seconds;

    internal override void Elapse(double seconds) => remaining -= seconds;

    private protected override void Run()
    {
        if (remaining > Tolerance)
            return;
        remaining = double.PositiveInfinity;
        ring();
    }
}
