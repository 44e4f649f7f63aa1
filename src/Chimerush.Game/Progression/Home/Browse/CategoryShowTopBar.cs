/*
 * Keeps a caption in step with the topmost song of a SongListView. Scrolling calls verticalChange,
 * which fades the old title out and, after ChangeSeconds, has setCategory slide the new one in. A
 * refreshed list or a newly enabled bar goes through ShowAtOnce instead, without motion.
 */
namespace Chimerush.Game;

/// <summary>The line over a song list that names the category being scrolled through.</summary>
public sealed class CategoryShowTopBar : Row
{
    private const double ChangeSeconds = 0.1;
    private const float Travel = 24;

    private readonly SongListView list;
    private readonly Label topBarLabel;
    private string newCategory = "";
    private float newPositionY;
    private bool swipeTop = true;

    public CategoryShowTopBar(SongListView list) : base(Space.Small)
    {
        this.list = list;
        (Height, Padding) = (64, new Insets(Space.Margin + Space.Small, 12, Space.Margin + Space.Small, 0));
        topBarLabel = Add(Label(Style.Caption with { Weight = FontWeight.Bold }).Named("current-category"));
        Add(Spacer().Sized(height: 3).Filled(Palette.Raised));
        list.itemScrollList.Scrolled += verticalChange;
        list.Refreshed += ShowAtOnce;
    }

    public void verticalChange()
    {
        // The right side is evaluated first, so the position is compared with that of the previous
        // scroll before it replaces it.
        float position = list.itemScrollList.ScrollPosition;
        (swipeTop, newPositionY) = (position > newPositionY, position);
        if (list.TopSong is not { } song || song.category == newCategory)
            return;

        // Stored before the fade, so further scrolling within the category returns early above.
        newCategory = song.category;
        topBarLabel.FadeTo(0, ChangeSeconds);
        After(ChangeSeconds, setCategory).As(nameof(setCategory));
    }

    public void setCategory()
    {
        topBarLabel.Text = SongCategories.Title(newCategory);
        topBarLabel.Offset = new Vector2(0, swipeTop ? Travel : -Travel);
        topBarLabel.MoveTo(Vector2.Zero);
        topBarLabel.FadeTo(1);
    }

    protected override void OnEnable() => ShowAtOnce();

    private void ShowAtOnce()
    {
        // A pending setCategory would otherwise replay its slide over the title set here.
        StopAll();
        topBarLabel.StopAll();
        newCategory = list.TopSong?.category ?? "";
        (topBarLabel.Text, topBarLabel.Opacity, topBarLabel.Offset) = (SongCategories.Title(newCategory), 1, Vector2.Zero);
    }
}
