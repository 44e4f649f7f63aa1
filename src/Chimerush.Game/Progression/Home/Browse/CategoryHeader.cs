namespace Chimerush.Game;

/// <summary>The tab on the row with which a category begins.</summary>
public sealed class CategoryHeader : Label
{
    public CategoryHeader() : base("", new TextStyle(Space.SmallestText, FontWeight.Heavy, Palette.White).Centered()) =>
        this.Sized(height: 40).Padded(Space.Large, 0).Filled(Palette.Violet, Space.Pill);

    public void setCategoryLocalize(string header) => Text = SongCategories.Title(header);
}
