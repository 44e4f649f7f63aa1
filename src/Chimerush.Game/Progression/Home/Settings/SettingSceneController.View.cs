namespace Chimerush.Game;

public sealed partial class SettingSceneController
{
    private const float EntryHeight = 140;

    private readonly Toggle soundToggle = Toggle(OnSoundTogglePressed).Named("sound");
    private readonly Toggle hdToggle = Toggle(OnHDTogglePressed).Named("hd-graphics");
    private readonly Label socialTitle = EntryTitle(Text.Of("settings_log_in"));
    private readonly ItemCrossPromotionSongList crossPromotionItem = new();
    private readonly Button moreGames;

    public SettingSceneController()
    {
        var language = Label(Text.Of("language_own_name"), Style.Body with { Color = Palette.Soft });
        Add(new PanelHeader(Text.Of("settings_title"), GoBack));
        Add(Scroll(Column(gap: Space.Medium,
            Section(
                Entry(HomeArt.Speaker, Palette.Blue, Text.Of("settings_sound"), soundToggle),
                Entry(HomeArt.Sparkles, Palette.Blue, Text.Of("settings_hd"), hdToggle),
                Link("language", HomeArt.Globe, Palette.Blue, Text.Of("settings_language"), OnChooseLanuageClicked, language)),
            Section(
                Link("favourites", Art.Heart, Palette.Pink, Text.Of("songs_favorites"), OpenFavoriteInSetting),
                Link("quests", Art.Trophy, Palette.Gold, Text.Of("home_quests"), OpenAchievementInSetting),
                Link("social-login", Art.Person, Palette.Blue, socialTitle, OnFacebookButtonClicked)),
            Section(
                Link("feedback", HomeArt.Speech, Palette.Green, Text.Of("pu_feedback_title"), OnFeedbackButtonClicked),
                Link("request-song", Art.Note, Palette.Green, Text.Of("pu_requestsong_title"), OnRequestButtonClicked),
                Link("fan-page", HomeArt.Thumb, Palette.Green, Text.Of("settings_fan_page"), LikeFanpage),
                Link("rate", Art.Star, Palette.Gold, Text.Of("settings_rate"), RateButton.OpenExternalRatingUI),
                moreGames = Link("more-games", Art.Play, Palette.Green, Text.Of("settings_more_games"), OpenCrossPromotion)),
            crossPromotionItem,
            Stack(new Cheat(), new VersionLabel().Centered())).Padded(Space.Margin, Space.Medium)).Growing());
    }

    private static Column Section(params ReadOnlySpan<Widget> entries) => Column(gap: 0, entries).Filled(Palette.Card).Padded(Space.Tiny, 12);

    private static Label EntryTitle(Text title) => Label(title, Style.Strong with { Size = 40 });

    private static Row Entry(Drawing icon, SKColor color, Text title, params ReadOnlySpan<Widget> trailing) =>
        Entry(icon, color, EntryTitle(title), trailing);

    private static Row Entry(Drawing icon, SKColor color, Label title, params ReadOnlySpan<Widget> trailing) =>
        Row(gap: Space.Medium,
        [
            Stack(Icon(icon, 48, color)).Sized(84, 84).Filled(Palette.Card.Mix(color, 0.16f), Space.Medium),
            title.Growing(),
            .. trailing,
        ]).Sized(height: EntryHeight).Padded(Space.Medium, 0);

    private static Button Link(string name, Drawing icon, SKColor color, Text title, Action clicked, params ReadOnlySpan<Widget> trailing) =>
        Link(name, icon, color, EntryTitle(title), clicked, trailing);

    private static Button Link(string name, Drawing icon, SKColor color, Label title, Action clicked, params ReadOnlySpan<Widget> trailing) =>
        Clickable(Entry(icon, color, title, [.. trailing, Icon(Art.Forward, 36, Palette.Soft)]), clicked).Named(name);
}
