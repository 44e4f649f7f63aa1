/*
 * Builds the welcome as layers: a glowing background with rising notes, the greeting in the
 * middle, and a column with the skip button, the captions, the lesson and the song card. Nearly
 * all the changing parts start hidden, and Introduce brings them in one after another, mostly
 * through Rise. ShowSong fills in the parts that depend on the first song, so it has to run after
 * the song has been looked up and before the card appears.
 */
namespace Chimerush.Game;

public sealed partial class OnBoarding
{
    private static readonly ParticleStyle RisingNotes = new(Art.Note)
    {
        Rate = 4,
        Life = new(3, 5),
        Size = new(36, 64),
        Speed = new(40, 110),
        Direction = new(260, 280),
        Colors = [Palette.Blue.Faded(0.35f), Palette.Pink.Faded(0.35f)],
    };

    private readonly Widget tweenFadeBG, lines, greeting, hello, wellcomeAnm, pcAlpha, wcAlpha, summary, tutorial, songCard;
    private readonly Label lbSkip, lbNameSong, lbSummary;
    private readonly Picture cover;

    public OnBoarding()
    {
        Add(au);
        tweenFadeBG = Add(Stack(Icon(Art.Glow, 1080, Palette.Violet.Faded(0.5f)), lines = new Particles(RisingNotes).Hidden()));
        greeting = Add(Column(gap: Space.Huge,
            Icon(Art.Logo, 340),
            Stack(
                hello = Label(Text.Of("onboarding_hello"), Style.Display.Centered() with { Size = 140 }).Hidden(),
                wellcomeAnm = Column(gap: 0,
                    Label(Text.Of("onboarding_welcome"), Style.Message with { Size = 52 }),
                    Label(GameApp.Name, Style.Display.Centered() with { Size = 132 })).Hidden()).Sized(height: 260))
            .At(Platform.Anchor.Middle).Padded(Space.Huge));

        var skip = Button(Text.Of("onboarding_skip"), SkipAndGoMenu, Style.SmallSecondary).Named("skip").At(Platform.Anchor.Right);
        // The button's own caption, kept because countdownTime rewrites it with the seconds left.
        lbSkip = skip.Caption;
        // The three captions share one stack because they take turns. The fixed heights of the
        // caption and card areas keep the column from shifting as their contents come and go.
        Add(Column(gap: Space.Medium,
            skip,
            Stack(
                pcAlpha = Caption(Text.Of("onboarding_tap"), Text.Of("onboarding_controls")),
                wcAlpha = Caption(Text.Of("onboarding_hold"), Text.Of("onboarding_hold_more")),
                summary = Caption(Text.Of("onboarding_like_this"), lbSummary = Label(Style.Message with { MaxLines = 2 }))).Sized(height: 210),
            Stack(tutorial = new TapLesson().Hidden()).Growing(),
            Stack(songCard = Column(gap: Space.Medium,
                Row(gap: Space.Medium,
                    cover = Icon(null, 128),
                    Column(gap: 0, Label(Text.Of("onboarding_first_song"), Style.Caption), lbNameSong = Label(Style.Heading)).Growing()),
                Button(Text.Of("play"), PlaySong, Style.Primary, Art.Play).Named("play-first-song").With(play => play.Icon.Tint = Palette.Night))
                .Filled(Palette.Card, 48).Padded(Space.Large).Hidden()).Sized(height: 332))
            .Padded(new Insets(Space.Huge, Space.Margin, Space.Huge, Space.Huge)));
    }

    private static Column Caption(Text title, Text detail) => Caption(title, Label(detail, Style.Message with { MaxLines = 2 }));

    /// <summary>
    /// Takes a finished label so that the caller can keep hold of it, as the summary does with
    /// lbSummary, whose text is known only in ShowSong.
    /// </summary>
    private static Column Caption(Text title, Label detail) => Column(gap: Space.Tiny, Label(title, Style.Headline.Centered()), detail).Hidden();

    /// <summary>
    /// Fades the widget in while it climbs 60 units to its place, and returns it so that calls can
    /// be chained, as in Rise(hello).Pop.
    /// </summary>
    private static Widget Rise(Widget widget)
    {
        widget.FadeIn(Motion.Slow);
        // Set before MoveTo, so that the movement starts below and ends at the resting place.
        widget.Offset = new Vector2(0, 60);
        widget.MoveTo(Vector2.Zero, Motion.Slow);
        return widget;
    }

    private void ShowSong()
    {
        // Without a first song there is no play button to point at.
        lbSummary.Text = Text.Of(song is null ? "onboarding_controls" : "onboarding_press_play");
        // Without a song the name and cover stay empty, which is not seen because Introduce then
        // leaves the card hidden.
        lbNameSong.Text = song?.name;
        cover.Drawing = song is null ? null : SongCovers.Of(song);
    }
}
