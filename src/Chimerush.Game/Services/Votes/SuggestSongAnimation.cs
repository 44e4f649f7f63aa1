namespace Chimerush.Game;

/// <summary>The popup that holds a song-request panel. Nothing in the game opens it.</summary>
public sealed class SuggestSongAnimation : SceneController
{
    /// <summary>The screen stack's names of the popup with the newer and with the first panel.</summary>
    public const string PanelScene = "SuggestSong", OldPanelScene = "SuggestSongOld";

    /// <summary>What a panel's heading leaves free at its right end, within the panel's margin, for the close button.</summary>
    public const float CloseClearance = Space.Medium + Space.ControlHeight + Space.Small - Space.Margin;

    private const double CloseDelay = 0.2;

    private readonly Widget panel;

    public SuggestSongAnimation(bool isOld = false)
    {
        Surface = new Surface(Palette.Night, 0);

        // Under the panel, so that the panel's own questions cover it as they cover the rest.
        Add(IconButton(Art.Close, OnKeyBack, Palette.Soft).Named("vote-panel-close").At(Platform.Anchor.TopRight).Inset(Space.Medium));
        panel = Add(isOld ? (Widget)new SuggestSong() : new SuggestSongManager());
    }

    public override bool IsOpaque => true;

    public override void OnEnableFS() => panel.FadeIn();

    public override void OnKeyBack()
    {
        panel.FadeOut(CloseDelay);
        After(CloseDelay, CloseSelf).As("CloseScene");
    }
}
