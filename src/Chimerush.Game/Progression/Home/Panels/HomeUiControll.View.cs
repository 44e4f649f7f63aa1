namespace Chimerush.Game;

public sealed partial class HomeUiControll
{
    private readonly SongItemView[] listSongItemViewHits = Rows(listIdSongHits.Length, playsWithTheme: false);
    private readonly SongItemView[] listSongTheme = Rows(listIdSongTheme.Length, playsWithTheme: true);
    private readonly LastPlayItem disc = new();
    private readonly Widget lastSongCard, hitsSection, themeSection;
    private readonly Label lbLastSongCaption, lbLastSongName, lbLastSongAuthor, lbVideoReward;
    private readonly TextButton btnPlayFree, btnPlayAds;

    public HomeUiControll()
    {
        var onCard = Palette.White.Faded(0.85f);
        Padding = MainMenuController.Bars;
        Add(Scroll(Column(gap: Space.Medium,
            lastSongCard = Stack(
                Picture(HomeArt.Hero, PictureFit.Stretch),
                Row(gap: Space.Medium,
                    Column(gap: 4,
                        lbLastSongCaption = Label(Style.Caption with { Color = onCard, Weight = FontWeight.Bold }),
                        lbLastSongName = Label(Style.Headline with { Size = 68, MaxLines = 2 }),
                        lbLastSongAuthor = Label(Style.Body with { Color = onCard }),
                        Stack(
                            btnPlayFree = Replay("play-last-song", Art.Play, PlayLastSongOnClicked),
                            btnPlayAds = Replay("play-last-song-by-video", Art.Video, PlayLastSongByAds))
                            .Inset(new Insets(Top: Space.Medium))).Growing(),
                    disc).Padded(new Insets(48, 0, 40, 0))).Sized(height: HomeArt.Hero.Size.Y),
            Grid(4, SongItemView.RowGap,
                Shortcut("daily-prize", Text.Of("home_daily_prize"), Art.Gift, Palette.Pink, OpenNewDailyReward),
                Shortcut("quests", Text.Of("home_quests"), Art.Trophy, Palette.Gold, MainMenuController.OpenAchievements),
                Shortcut("game-modes", Text.Of("home_game_modes"), CoverMotifs.Bolt, Palette.Blue, MainMenuController.OpenGameMode),
                Shortcut("themes", Text.Of("home_themes"), HomeArt.Paints, Palette.Green, MainMenuController.OpenTheme)),
            hitsSection = Section(Text.Of("home_hits"), listSongItemViewHits),
            Clickable(Row(gap: Space.Medium,
                Icon(Art.Video, 72, Palette.Gold),
                Column(gap: 0, Label(Text.Of("home_free_diamonds"), Style.Strong), Label(Text.Of("watch_video"), Style.Caption)).Growing(),
                Row(gap: Space.Tiny, Icon(Art.Diamond), lbVideoReward = Label(Style.Figure))), ShowVideoAds)
                .Named("free-diamonds").Filled(Palette.Raised).Padded(40, Space.Medium),
            themeSection = Section(Text.Of("home_theme_songs"), listSongTheme),
            Column(gap: SongItemView.RowGap, Label(Text.Of("ranking_title"), Style.Heading).Padded(new Insets(Space.Small, Space.Small, 0, 0)),
                new HomeLeadBoardControll()))
            .Padded(new Insets(Space.Margin, Space.Tiny, Space.Margin, Space.Medium))));
    }

    private static SongItemView[] Rows(int count, bool playsWithTheme) =>
        [.. Enumerable.Range(0, count).Select(slot => new SongItemView().With(row => _ = new SongItemViewHome(row, playsWithTheme)))];

    private static TextButton Replay(string name, Drawing icon, Action clicked) =>
        Button(Text.Of("play"), clicked, Style.Light, icon).Named(name).Sized(320).At(Platform.Anchor.Left).With(b => b.Icon.Tint = Palette.Night);

    private static Button Shortcut(string name, Text title, Drawing icon, SKColor tint, Action clicked) =>
        Clickable(Column(gap: 12, Icon(icon, 76, tint), Label(title, Style.Strong.Centered() with { Size = 30 })).Justified(), clicked)
            .Named(name).Sized(height: 192).Padded(12, 0).Filled(Palette.Card);

    private static Column Section(Text title, SongItemView[] rows) =>
        Column(gap: SongItemView.RowGap, [Label(title, Style.Heading).Padded(new Insets(Space.Small, Space.Small, 0, 0)), .. rows]);
}
