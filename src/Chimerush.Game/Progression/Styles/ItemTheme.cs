namespace Chimerush.Game;

/// <summary>A theme in the theme popup's grid: its picture, under a lock while it asks for stars, diamonds or videos.</summary>
public sealed class ItemTheme : Button
{
    public const float Side = 148;

    public readonly int themeIndex;

    /// <summary>The star total needed; re-checked at every showing and never stored.</summary>
    public int lockByStar;

    /// <summary>The price in diamonds; 0 for none.</summary>
    public int lockByDiamond;

    /// <summary>The videos still to be watched; 0 for none.</summary>
    public int lockWatchAds;

    private readonly Widget lockThumb;
    private readonly Widget frame;

    public ItemTheme(int themeIndex, Action<ItemTheme> chosen)
    {
        this.themeIndex = themeIndex;
        (lockByStar, lockByDiamond, lockWatchAds) = ThemeLocks.InPopup(themeIndex);
        (Name, Clicked) = (FormattableString.Invariant($"popup-theme-{themeIndex}"), () => chosen(this));
        Surface = new Surface(SKColors.Transparent, Space.Medium);
        frame = Add(Stack(
            Picture(ThemeThumbs.Current(themeIndex), PictureFit.Cover).Sized(Side, Side * 16 / 9),
            lockThumb = Stack(Icon(Art.Lock, 52, Palette.White).Centered()).Filled(Palette.Night.Faded(0.55f), 0))
            .With(box => box.Clips = true).Padded(5, 5));
    }

    public bool IsLocked => lockThumb.Active;

    /// <summary>Shows the lock while any lock holds.</summary>
    public void CheckLock() =>
        lockThumb.Active = ProfileHelper.Instance.TotalStars < lockByStar || lockByDiamond > 0 || lockWatchAds > 0;

    /// <summary>Lifts every lock.</summary>
    public void UnlockTheme()
    {
        (lockByStar, lockByDiamond, lockWatchAds) = (0, 0, 0);
        CheckLock();
    }

    /// <summary>Rims the item that the popup shows large.</summary>
    public void ShowPicked(bool picked) =>
        frame.Surface = new Surface(Palette.Raised, Space.Medium, Palette.Blue, BorderWidth: picked ? 5 : 0);
}
