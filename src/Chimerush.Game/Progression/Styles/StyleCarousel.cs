namespace Chimerush.Game;

/// <summary>
/// A strip of style cells that always comes to rest on one, the middle one drawn largest. It tells each cell when a centring
/// has finished, and keeps the title that counts the cells unlocked, also when a style becomes the player's elsewhere.
/// </summary>
public abstract class StyleCarousel : Widget
{
    private readonly List<StyleCell> cells = [];
    private readonly Label title;
    private Carousel carousel = null!;
    private int seenRevision;
    private int seenLevel;

    /// <summary>A tap is being handled: taps wait until it has been.</summary>
    public bool centering;

    /// <param name="title">Where the count of cells unlocked is shown.</param>
    protected StyleCarousel(Label title, float cellWidth)
    {
        (this.title, CellWidth) = (title, cellWidth);
    }

    public float CellWidth { get; }

    public IReadOnlyList<StyleCell> Cells => cells;

    public int CenterIndex => carousel.CenterIndex;

    public bool IsMoving => carousel.IsMoving;

    public void CenterOn(int index, bool animated = true) => carousel.CenterOn(index, animated);

    /// <summary>Draws one cell as chosen and all the others as choosable.</summary>
    public void ReSelectItem(StyleCell chosen)
    {
        foreach (var cell in cells)
            cell.ShowChosen(cell == chosen);
    }

    /// <summary>Sets the title to the count of cells unlocked out of all.</summary>
    public void ShowLabel() => title.Text = Text.Of("styles_title", cells.Count(cell => cell.IsUnlocked), cells.Count);

    /// <summary>Builds the strip once; the cells are then set up each time it is shown.</summary>
    protected void Fill(IEnumerable<StyleCell> made)
    {
        foreach (var (index, cell) in made.Index())
        {
            cell.Slot = index;
            cells.Add(cell);
        }

        carousel = Add(new Carousel(CellWidth, [.. cells]));
        carousel.Centered += OnCentered;
    }

    protected override void OnEnable()
    {
        centering = false;
        foreach (var cell in cells)
            cell.SetUp();
        ShowLabel();
        RememberWhatWasRead();
        CenterOn(Math.Max(0, cells.FindIndex(cell => cell.IsChosen)), animated: false);
    }

    // The fish-eye: full size in the middle, four fifths from one cell away on.
    protected override void OnUpdate()
    {
        if (Engine.Current.Preferences.Revision != seenRevision || ProfileHelper.Instance.GetUserLevel() != seenLevel)
            Recheck();
        for (int index = 0; index < cells.Count; index++)
            cells[index].Scale = FishEye.Scale(carousel.DistanceFromCenter(index), CellWidth);
    }

    // A popup over the strip, a level reached or the developer's tools may have given the player a style since the set-up.
    private void Recheck()
    {
        foreach (var cell in cells)
            cell.Recheck();
        ShowLabel();
        RememberWhatWasRead();
    }

    private void RememberWhatWasRead()
    {
        seenRevision = Engine.Current.Preferences.Revision;
        seenLevel = ProfileHelper.Instance.GetUserLevel();
    }

    private void OnCentered(int centred)
    {
        foreach (var cell in cells.ToList())
            cell.OnFinishCenter(centred);
        centering = false;
    }
}

/// <summary>The size of a cell by its distance from the middle of its strip.</summary>
public static class FishEye
{
    /// <summary>How much smaller a cell one width or more away is drawn.</summary>
    public const float DownScale = 0.2f;

    public static float Scale(float distance, float cellWidth)
    {
        float dist = Math.Clamp(Math.Abs(distance), 0, cellWidth);
        return (cellWidth - dist * DownScale) / cellWidth;
    }
}
