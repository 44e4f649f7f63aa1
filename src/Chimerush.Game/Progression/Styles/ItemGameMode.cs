namespace Chimerush.Game;

/// <summary>A game mode in the game-mode popup: its name, what it does, and its button, or the lock that stands in for it.</summary>
public sealed class ItemGameMode : Widget
{
    private const float ButtonWidth = 210;
    private const float RowHeight = 168;

    public readonly int itemGameModeIndex;

    /// <summary>The price in diamonds; 0 for none. Once paid, the mode stays unlocked.</summary>
    public readonly int diamondUnlock;

    /// <summary>The star total needed, re-checked at every showing.</summary>
    public readonly int starUnlock;

    public readonly TextButton btnCheck;
    public readonly TextButton lockByDiamond;
    public readonly TextButton lockByStar;

    public ItemGameMode(GameModeChoice mode, Action chosen)
    {
        (itemGameModeIndex, diamondUnlock, starUnlock) = (mode.Index, mode.Diamonds, mode.Stars);
        (Name, Surface) = ("mode-" + mode.Key, new Surface(Palette.Card, Space.Corner));

        Add(Row(gap: Space.Medium,
            Icon(mode.Icon, 64, Palette.Blue).Sized(Space.ControlHeight, Space.ControlHeight).Filled(Palette.Raised, Space.Pill),
            Column(gap: 2,
                Label(Text.Of("mode_" + mode.Key), Style.Strong),
                Label(Text.Of("mode_" + mode.Key + "_about"), Style.Caption with { MaxLines = 3, MinScale = 0.6f })).Growing(),
            Stack(
                // The least size of the button and of the row: a longer caption widens one, a longer description heightens the other.
                new Widget { Width = ButtonWidth, Height = RowHeight - 2 * Space.Small },
                btnCheck = Offer("mode-choose", "", chosen, Style.SmallPrimary),
                lockByDiamond = Offer("mode-buy", Text.Number(diamondUnlock), tryUnlockGameModeByDiamond, Style.SmallSecondary, Art.Diamond),
                lockByStar = Offer("mode-stars", Text.Of("mode_need_stars", starUnlock), null, Style.SmallSecondary with { Text = Style.SmallSecondary.Text with { Color = Palette.Soft } }, Art.Star)))
            .Padded(Space.Medium, Space.Small));
        lockByStar.Icon.Tint = Palette.Gold;
    }

    private string UnlockKey => FormattableString.Invariant($"ModeUnlocked:{itemGameModeIndex}");

    public bool IsLocked => !btnCheck.Active;

    /// <summary>Reads the lock from the star total and what has been paid.</summary>
    public void Refresh(bool isCurrent)
    {
        bool locked = (diamondUnlock > 0 || ProfileHelper.Instance.TotalStars < starUnlock) && Engine.Current.Preferences.GetInt(UnlockKey) != 1;
        if (locked)
            (btnCheck.Active, lockByDiamond.Active, lockByStar.Active) = (false, diamondUnlock > 0, diamondUnlock <= 0);
        else
            UnlockGameMode();
        btnCheck.Caption.Text = Text.Of(isCurrent ? "selected" : "select");
        btnCheck.Style = isCurrent ? Style.SmallPrimary with { Fill = Palette.White, Text = Style.SmallPrimary.Text with { Color = Palette.Blue } } : Style.SmallPrimary;
        Surface = new Surface(Palette.Card, Space.Corner, Palette.Blue, BorderWidth: isCurrent ? 4 : 0);
    }

    public void UnlockGameMode() => (btnCheck.Active, lockByDiamond.Active, lockByStar.Active) = (true, false, false);

    /// <summary>Pays for the mode, which then stays unlocked. Too few diamonds pay nothing.</summary>
    public void tryUnlockGameModeByDiamond()
    {
        if (!StylePrice.TryPay(diamondUnlock))
            return;
        Engine.Current.Preferences.SetInt(UnlockKey, 1);
        UnlockGameMode();
    }

    private static TextButton Offer(string name, Text text, Action? clicked, ButtonStyle style, Drawing? icon = null) =>
        Button(text, clicked, style, icon).Named(name).Padded(Space.Small, 0).Hidden();
}
