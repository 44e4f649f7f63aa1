/*
 * Builds the developer panel's widgets and redraws its log list. The constructor calls Build once,
 * before ShowGM uses the widget fields that Build fills. Buttons call the class's handlers, and
 * those that change the filter or log mode end in FillToScreen, which refills shownLog and then
 * has ShowEntries replace the rows.
 */
namespace Chimerush.Game;

public sealed partial class GMTool
{
    private static readonly TextStyle EntryStyle = Style.Caption with { Color = Palette.White, MaxLines = 60, MinScale = 1 };
    private static readonly string[] FilterNames = ["All", "Info", "Warning", "Error", "Exception"];

    private readonly List<LogInfo> shownLog = [];
    private readonly List<Button> filterButtons = [];
    /// <summary>
    /// The whole panel, active while it is open; objHideGM is the gear that is active while it is
    /// closed. ShowGM switches the two together.
    /// </summary>
    private Widget objShowGM = null!;
    private Widget objHideGM = null!;
    private Widget objShowLogFull = null!;
    private Widget objShowLogNormal = null!;
    private TextInput inputField = null!;
    private Column contentRoot = null!;

    /// <summary>The template of one shown entry.</summary>
    public Label textGeneration { get; } = new("", EntryStyle);

    private void Build()
    {
        (Anchor, Name) = (Platform.Anchor.Fill, "developer-tools");
        objHideGM = Add(IconButton(Art.Gear, ProcessGM, Palette.Soft, Palette.Raised.Faded(0.7f))
            .Named("developer-gate").At(Platform.Anchor.Right).Inset(new Insets(0, 0, Space.Small, 0)));

        for (int i = 0; i < FilterNames.Length; i++)
        {
            // Each lambda needs its own copy: a for loop shares one i, which ends at 5, so every
            // button would pass 5 and OnLogFilterChange would clamp it to 4, Exception.
            int value = i;
            filterButtons.Add(SmallButton(FilterNames[i], () => OnLogFilterChange(value)).Named("log-filter-" + FilterNames[i].ToLowerInvariant()));
        }

        inputField = new TextInput("Command, e.g. gem 1000") { Submitted = _ => Command() };
        inputField.Named("developer-command").Growing();
        contentRoot = Column(gap: Space.Tiny);
        // The caption names the current mode, and a press leaves it. ShowLogType keeps just one of
        // this pair active, so "Full log" shows in full mode and calls ShowNormal.
        objShowLogFull = SmallButton("Full log", ShowNormal).Named("log-normal");
        objShowLogNormal = SmallButton("Short log", ShowFull).Named("log-full");

        objShowGM = Add(Column(gap: Space.Small,
            Row(gap: Space.Small,
                Label("Developer", Style.Heading).Growing(),
                SmallButton("Console", () => ConsoleWindow.Instance.ToogleShow(false)).Named("developer-console"),
                IconButton(Art.Close, Back, Palette.Soft).Named("developer-close")),
            Row(gap: Space.Tiny, [.. filterButtons]),
            Row(gap: Space.Tiny, objShowLogFull, objShowLogNormal, SmallButton("Clear", Clear).Named("log-clear"), Spacer()),
            Row(gap: Space.Tiny,
                SmallButton("+1000 XP", Add1000Exp).Named("developer-exp"),
                SmallButton("+1000 gems", Add1000Diamonds).Named("developer-gems"),
                SmallButton("Auto", Autoplay).Named("developer-auto"),
                SmallButton("Ad", OpenInterstitial).Named("developer-ad")),
            new InstrumentStore(),
            Row(gap: Space.Small, inputField, Button("Run", Command, Style.SmallPrimary).Named("developer-run")),
            Scroll(contentRoot.Padded(Space.Small, Space.Small)).Growing().Filled(Palette.Deep, Space.Medium))
            .Padded(Space.Margin, Space.Huge).Filled(Palette.Night, 0));
    }

    private static TextButton SmallButton(string text, Action clicked) => Button(text, clicked, Style.SmallSecondary);

    private void ShowEntries()
    {
        // Button positions double as LogInfoFilter values, so FilterNames must keep the enum's
        // order: Warning is index 2 and WARNING is 2.
        for (int i = 0; i < filterButtons.Count; i++)
            filterButtons[i].Surface = new Surface(i == (int)logInfo ? Palette.Blue.Faded(0.45f) : Palette.Raised, Space.Pill);

        // Old rows go first, since the loop adds a label for every entry in shownLog, not just for
        // new ones.
        contentRoot.DestroyChildren();
        foreach (var line in shownLog)
        {
            var entry = contentRoot.Add(new Label(line.Shown(isShowLogFull) is { Length: > 0 } text ? text : " ", textGeneration.Style));
            entry.Color = line.Color;
        }
    }
}
