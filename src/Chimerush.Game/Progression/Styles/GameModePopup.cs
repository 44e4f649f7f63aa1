namespace Chimerush.Game;

/// <summary>One of the five ways to play: its place in the popup, its words, its icon and its lock.</summary>
public sealed record GameModeChoice(int Index, string Key, Drawing Icon, int Diamonds = 0, int Stars = 0);

/// <summary>The five game modes. The choice is kept as five flags in the preferences, which the next run reads.</summary>
public sealed class GameModePopup : SceneController
{
    public static readonly GameModeChoice[] Modes =
    [
        new(0, "basic", Art.Note),
        new(1, "arcade", Art.Play, Stars: 3),
        new(2, "reverse", Art.Down, Diamonds: 30),
        new(3, "flashbang", BoardArt.Bolt, Stars: 9),
        new(4, "endless", BoardArt.Endless, Diamonds: 50),
    ];

    private static readonly string[] Flags =
        [GameModes.ArcadeKey, GameModes.MovesOnTouchKey, GameModes.ReversedKey, GameModes.FlashKey, GameModes.EndlessKey];

    private readonly ItemGameMode[] items;

    public GameModePopup()
    {
        Action[] handlers = [ModeBasic, ModeArcade, ModeReverse, ModeFlashBang, ModeEndless];
        items = [.. Modes.Select(mode => new ItemGameMode(mode, handlers[mode.Index]))];
        Add(new PopupPanel(Text.Of("home_game_modes"), CloseThisPopUp, Column(gap: Space.Small, items)));
    }

    /// <summary>The mode that the flags stand for now.</summary>
    public static int CurrentMode
    {
        get
        {
            var modes = GameModes.Read();
            return modes.IsEndless ? 4 : modes.Flashes ? 3 : modes.IsReversed ? 2 : modes.IsArcade ? 1 : 0;
        }
    }

    public void ModeBasic() => Choose();

    public void ModeArcade() => Choose(GameModes.ArcadeKey, GameModes.MovesOnTouchKey);

    public void ModeReverse() => Choose(GameModes.ReversedKey);

    public void ModeFlashBang() => Choose(GameModes.FlashKey);

    public void ModeEndless() => Choose(GameModes.EndlessKey);

    /// <summary>Switches every mode off.</summary>
    public static void resetMode()
    {
        foreach (string flag in Flags)
            Engine.Current.Preferences.SetInt(flag, 0);
    }

    public void CloseThisPopUp() => SceneManager.Instance.CloseScene();

    public override void OnKeyBack() => CloseThisPopUp();

    protected override void OnEnable() => Refresh();

    private void Choose(params string[] flags)
    {
        resetMode();
        foreach (string flag in flags)
            Engine.Current.Preferences.SetInt(flag, 1);
        Refresh();
    }

    private void Refresh()
    {
        int current = CurrentMode;
        foreach (var item in items)
            item.Refresh(item.itemGameModeIndex == current);
    }
}
