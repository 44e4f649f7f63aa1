namespace Chimerush.Game;

/// <summary>The switch between the theme carousel and the instrument chooser, and the short messages shown over them.</summary>
public sealed partial class UIThemeInstrumentControl : Widget
{
    public const string InstrumentPage = "Instrument";
    public const string ThemePage = "Theme";

    private const double MessageDelay = 0.1;
    private const double MessageSeconds = 1.5;

    private bool firstTimeOpen = true;

    public bool isInstrumentShow { get; private set; }

    /// <summary>Toggles the page; the other page's name is remembered for the next opening.</summary>
    public void SwitchThemeIntrument()
    {
        if (isInstrumentShow)
            OpenTheme();
        else
            OpenInstrument();
        Static.showStyles = isInstrumentShow ? InstrumentPage : ThemePage;
    }

    public void OpenInstrument() => Open(instrument: true);

    public void OpenTheme() => Open(instrument: false);

    /// <summary>Fades a message in over the chooser, and out again.</summary>
    public void ShowMess(Text mess)
    {
        StopAll();
        txtMess.Text = mess;
        tweenMess.Opacity = 0;
        Run(Fade());

        IEnumerator<Wait> Fade()
        {
            yield return Wait.Seconds(MessageDelay);
            tweenMess.FadeTo(1, Motion.Normal);
            yield return Wait.Seconds(MessageSeconds);
            tweenMess.FadeTo(0, Motion.Normal);
        }
    }

    protected override void OnEnable()
    {
        firstTimeOpen = true;
        tweenMess.Opacity = 0;
        Open(Static.showStyles == InstrumentPage);
        firstTimeOpen = false;
    }

    private void Open(bool instrument)
    {
        isInstrumentShow = instrument;
        (instrumentObject.Active, themeObject.Active) = (instrument, !instrument);
        (lbInstrument.Active, lbTheme.Active) = (instrument, !instrument);
        PaintTab(tabInstrument, instrument);
        PaintTab(tabTheme, !instrument);
        if (!firstTimeOpen)
            ShowMess(Text.Of(instrument ? "switch_to_instrument" : "switch_to_theme"));
    }
}
