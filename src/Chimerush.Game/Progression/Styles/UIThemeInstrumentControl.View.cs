/*
 * Builds the chooser's widgets: a row of two tabs, two titles stacked in one place, two pages
 * stacked in another, and a message above the pages. The constructor leaves both pages and titles
 * in place; Open, run by OnEnable and by each switch, activates one of each and calls PaintTab for
 * both tabs. A tab press reaches Open through SwitchThemeIntrument, which also records the page in
 * Static.showStyles.
 */
namespace Chimerush.Game;

public sealed partial class UIThemeInstrumentControl
{
    private static readonly TextStyle TabText = Style.Strong.Centered() with { Size = 36, MinScale = 0.6f };

    private readonly Widget instrumentObject, themeObject;
    private readonly Label lbInstrument, lbTheme, txtMess;
    private readonly Widget tweenMess;
    private readonly TextButton tabInstrument, tabTheme;

    /// <param name="compact">Sized for the strip under the start tile, rather than for a whole panel.</param>
    public UIThemeInstrumentControl(bool compact)
    {
        Name = "styles";
        var measures = compact ? Measures.Strip : Measures.Panel;
        lbTheme = Label(Style.Caption.Centered() with { MinScale = 0.5f });
        lbInstrument = Label(Style.Caption.Centered() with { MinScale = 0.5f });
        var themes = new ThemeCarousel(lbTheme, measures.Pitch, measures.ThemePicture);
        var instruments = new InstrumentManager(lbInstrument, measures.InstrumentPitch, measures.InstrumentPicture);
        // A demo's name goes through the same ShowMess as the page-switch messages, so whichever
        // comes later replaces the other.
        instruments.DemoStarted += name => ShowMess(name);
        // The square instruments are shorter than the themes: their strip sits in the middle of the page.
        (themeObject, instrumentObject) = (themes.Sized(height: measures.Height), instruments.Sized(height: measures.InstrumentHeight).At(Platform.Anchor.Middle));

        tabTheme = Tab("tab-themes", Text.Of("styles_themes"), HomeArt.Paints, compact, instrument: false);
        tabInstrument = Tab("tab-instruments", Text.Of("styles_instruments"), Art.Note, compact, instrument: true);
        var tabs = Row(gap: Space.Small, tabTheme.Growing(), tabInstrument.Growing());
        var titles = Stack(lbTheme, lbInstrument);

        // The message stands over the pictures, so that the tabs stay in sight while it shows.
        tweenMess = Stack(txtMess = Label(Style.Strong.Centered() with { MaxLines = 2, MinScale = 0.6f }))
            .Filled(Palette.Deep.Faded(0.9f), Space.Pill).Padded(Space.Large, Space.Small).At(Platform.Anchor.TopEdge).Inset(Space.Medium);
        // The fixed height keeps the layout still when the pages switch, though the instruments
        // may be shorter.
        var pages = Stack(themeObject, instrumentObject, tweenMess).Sized(height: measures.Height);
        Add(compact
            ? Column(gap: Space.Tiny, Row(gap: Space.Small, tabs.Growing(), titles.Sized(width: 380)).Padded(Space.Medium, 0), pages)
            : Column(gap: Space.Medium, tabs.Padded(Space.Margin, 0), titles, pages));
        // The message stays stacked over the pages even at opacity 0, so presses must pass through
        // it to the carousels.
        tweenMess.TakesPointer = false;
    }

    private static void PaintTab(TextButton tab, bool open)
    {
        tab.Style = tab.Style with { Fill = open ? Palette.Blue : Palette.Raised, Text = tab.Style.Text with { Color = open ? Palette.Night : Palette.Soft } };
        tab.Icon.Tint = open ? Palette.Night : Palette.Blue;
    }

    // The tab of the page on show does nothing.
    private TextButton Tab(string name, Text text, Drawing icon, bool compact, bool instrument) =>
        Button(text, () =>
        {
            // SwitchThemeIntrument toggles, so without this test a press on the open tab would
            // leave its page. The field is read at the press, not when the tab is built.
            if (instrument != isInstrumentShow)
                SwitchThemeIntrument();
        }, new ButtonStyle(Palette.Raised, TabText with { Size = compact ? 32 : 36 }, Space.ControlHeight), icon).Named(name);

    private sealed record Measures(float Height, float Pitch, Vector2 ThemePicture, float InstrumentHeight, float InstrumentPitch, Vector2 InstrumentPicture)
    {
        /// <summary>
        /// The instruments' 760 centred in 1060 leaves 150 above and below; in Strip both heights
        /// are 380, so nothing is left over.
        /// </summary>
        public static readonly Measures Panel = new(1060, 560, new(500, 890), 760, 560, new(520, 520));
        public static readonly Measures Strip = new(380, 250, new(200, 150), 380, 250, new(150, 150));
    }
}
