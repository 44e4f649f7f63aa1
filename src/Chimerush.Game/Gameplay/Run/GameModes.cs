namespace Chimerush.Game;

/// <summary>The mode switches of one game, as the preferences held them when it was prepared.</summary>
/// <param name="IsArcade">Every tile is an ordinary one, and stars raise no speed.</param>
/// <param name="MovesOnTouch">The board advances only as the player taps.</param>
/// <param name="IsReversed">Tiles rise instead of falling.</param>
public readonly record struct GameModes(bool IsArcade, bool MovesOnTouch, bool IsReversed, bool Flashes, bool IsEndless)
{
    public const string ArcadeKey = "noteSimple";
    public const string MovesOnTouchKey = "moveCamWhenTouch";
    public const string ReversedKey = "reversecamera";
    public const string FlashKey = "flashbang";
    public const string EndlessKey = "endlessmode";

    public static GameModes Read()
    {
        return new GameModes(IsOn(ArcadeKey), IsOn(MovesOnTouchKey), IsOn(ReversedKey), IsOn(FlashKey), IsOn(EndlessKey));

        static bool IsOn(string key) => Engine.Current.Preferences.GetInt(key) == 1;
    }
}
