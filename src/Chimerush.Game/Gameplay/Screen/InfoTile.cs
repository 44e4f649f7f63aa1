namespace Chimerush.Game;

/// <summary>The title tile under the start tile: the keys, the song's name, its best score, and the listen button.</summary>
public sealed class InfoTile : Column
{
    public const float TileHeight = 300;

    private readonly Label lbSongTitle = Label(Style.Title with { MinScale = 0.6f });
    private readonly Label lbHighScore = Label(Style.Strong with { Size = 36 });
    private readonly TextButton listenButton;

    public InfoTile(Action listen) : base(Space.Large)
    {
        (Height, TakesPointer, Padding) = (TileHeight, true, new Insets(Top: Space.Medium));
        Surface = new Surface(Palette.Raised, Corner: 0);
        listenButton = Button(Text.Of("maingame_listen"), listen, Style.SmallPrimary with { Fill = Palette.White }, BoardArt.Listen).Named("listen");
        listenButton.Icon.Tint = Palette.Night;
        Add(new KeyHints());
        Add(Row(gap: Space.Large, Column(gap: 0, lbSongTitle, lbHighScore).Growing(), listenButton).Padded(Space.Huge, 0));
    }

    /// <summary>Listening is offered once the player has been through the first lesson, and where <paramref name="canListen"/>.</summary>
    public void SetSongInfo(string title, int score, bool canListen)
    {
        lbSongTitle.Text = title;
        lbHighScore.Text = Text.From(() => $"[C1E7FFFF]{Text.Of("maingame_highscore")} [FFDA63FF]{Text.Number(score)}").Marked();
        listenButton.Active = canListen && Engine.Current.Preferences.GetInt(GameConsts.OnBoarding, -1) > 0;
    }
}
