/*
 * Assembles the menu's widgets: a particle layer handed out as the underlay, and two bars, each
 * wrapped in a SlidingBar that starts out of view. The constructor only builds them; OnStart and
 * SetMenuState slide the bars later, and SetButtonActive reaches the tabs by their place in the
 * array.
 */
namespace Chimerush.Game;

public sealed partial class MainMenuController
{
    public const float TopBarHeight = 144;
    public const float BottomBarHeight = 164;

    /// <summary>The padding that keeps a panel clear of both bars.</summary>
    public static readonly Insets Bars = new(Top: TopBarHeight, Bottom: BottomBarHeight);

    /// <summary>
    /// More than either bar's height (144 and 164), so a bar moved this far has left its edge
    /// entirely. The top bar takes it negated, to leave upwards.
    /// </summary>
    private const float menubarFloatDistance = 250;

    private static readonly ParticleStyle Twinkles = new(Art.Dot)
    {
        Rate = 3,
        Life = new(3, 6),
        Size = new(5, 11),
        Speed = new(8, 24),
        Direction = new(250, 290),
        Colors = [Palette.White.Faded(0.35f), Palette.Blue.Faded(0.45f), Palette.Pink.Faded(0.4f)],
        Capacity = 20,
    };

    public readonly MenuTopBar topBarMainMenu = new();

    private readonly Particles liveBG = new(Twinkles);
    private readonly SlidingBar tweenTopBar, tweenBottomBar;
    private readonly MenuTab[] buttonTweens;

    public MainMenuController()
    {
        // The order must match the indices in Highlight, where home is 0, songs 1, personal songs
        // 2 and themes 3.
        buttonTweens =
        [
            new MenuTab(Art.Home, Text.Of("tab_home"), OpenHomeUI).Named("tab-home"),
            new MenuTab(Art.Note, Text.Of("tab_songs"), OpenSongListUI).Named("tab-songs"),
            new MenuTab(Art.Folder, Text.Of("tab_my_music"), OpenPersonalSongList).Named("tab-my-music"),
            new MenuTab(HomeArt.Paints, Text.Of("tab_styles"), OpenThemeUI).Named("tab-styles"),
        ];
        var bottomBar = Row(gap: Space.Tiny, buttonTweens).Sized(height: BottomBarHeight).Padded(Space.Medium, 0).Filled(Palette.Deep, 0);
        tweenTopBar = Add(new SlidingBar(topBarMainMenu, -menubarFloatDistance).Named("top-bar").At(Platform.Anchor.TopEdge));
        tweenBottomBar = Add(new SlidingBar(bottomBar, menubarFloatDistance).Named("bottom-bar").At(Platform.Anchor.BottomEdge));
    }

    public override Widget Underlay => liveBG;
}
