namespace Chimerush.Game;

/// <summary>What covers a board that the player has paused: a button to go on with the song, and one to leave it.</summary>
public sealed class PauseMenu : Widget
{
    public PauseMenu(Action resume, Action leave)
        : base(new PopupPanel(Text.Of("maingame_paused"), close: null,
            Button(Text.Of("maingame_resume"), resume, Style.Primary).Named("resume"),
            Button(Text.Of("maingame_home"), leave).Named("pause-home")))
    {
        this.Filled(Palette.Shield, corner: 0);
        TakesPointer = true;
        Active = false;
    }
}
