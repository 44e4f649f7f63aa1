namespace Chimerush.Game;

/// <summary>The red marker of a wrong tap. It covers the tapped lane in the row that was to be played.</summary>
public sealed class NoteDie
{
    private const double ShownFor = 2;

    private double shownAt = double.NegativeInfinity;

    public int Lane { get; private set; }
    public double Y { get; private set; }
    public int Height { get; private set; }

    /// <summary>Seconds since the wrong tap.</summary>
    public double Age => Time.Now - shownAt;

    public bool IsShown => Age < ShownFor;

    public void Setup(int lane, double y, int height) => (Lane, Y, Height, shownAt) = (lane, y, height, Time.Now);

    public void Hide() => shownAt = double.NegativeInfinity;
}
