namespace Chimerush.Game;

/// <summary>Which of the menu's two bars and its background are shown.</summary>
public enum MainMenuState
{
    HideAll = 0,
    ShowTopBar = 1,
    ShowBottomBar = 2,
    ShowAll = 3,
    ShowBGAndTop = 4,
    ShowBGOnly = 5,
}
