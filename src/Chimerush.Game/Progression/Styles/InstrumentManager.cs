namespace Chimerush.Game;

/// <summary>The instrument chooser: a carousel of the instruments that the tiles can sound like.</summary>
public sealed class InstrumentManager : StyleCarousel
{
    /// <param name="title">Where the count of instruments unlocked is shown.</param>
    /// <param name="pictureSize">The size of a cell's picture, in design units.</param>
    public InstrumentManager(Label title, float cellWidth, Vector2 pictureSize) : base(title, cellWidth)
    {
        Name = "instrument-chooser";
        Fill(Enumerable.Range(0, InstrumentItemView.instruments.Length).Select(position => new InstrumentItemView(this, position, pictureSize)));
    }

    /// <summary>Raised with the name of the instrument whose phrase is about to play.</summary>
    public event Action<Text>? DemoStarted;

    public IEnumerable<InstrumentItemView> Items => Cells.Cast<InstrumentItemView>();

    internal void OnDemo(Text name) => DemoStarted?.Invoke(name);

    protected override void OnEnable()
    {
        string variant = ABTestManager.Instance.ABSoundfont();
        foreach (var item in Items)
            item.ApplyVariant(variant);
        base.OnEnable();
        foreach (var item in Items)
            item.LoadIfChosen();
    }
}
