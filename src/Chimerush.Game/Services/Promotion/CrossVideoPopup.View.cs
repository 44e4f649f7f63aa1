/*
 * Builds the popup's widgets once, in a single nested expression that also assigns the fields the
 * other half of the class works with. From top to bottom stand the title row, the video or banner,
 * the progress bar, the description, the app's name strip and the install or reward panel. Nothing
 * here depends on an app: texts, pictures and the visibility of each panel are set when the popup
 * is enabled.
 */
namespace Chimerush.Game;

public sealed partial class CrossVideoPopup
{
    private readonly VideoPlayer video;
    /// <summary>
    /// The canvas and the video are the same widget, so hiding the canvas hides the player. The
    /// banner shares its stack and takes its place when the video ends.
    /// </summary>
    private readonly Widget canvas, bigBanner, bottomBanner, bottomSlider, objDecription, objDecriptionInstall, panelInstall, panelRewarded;
    private readonly Button btnClose;
    /// <summary>
    /// These start without a drawing; Init fills them from the app's downloaded icon and image, one
    /// icon serving both places.
    /// </summary>
    private readonly Picture spr2DBigBanner, spr2DIconBottom, spr2DIconDownload;
    private readonly Label lbGameNameBottom, lbShortDescription, lbGameNameDownload, lbRubyButtonReward, lbRubyBannerReward;
    private readonly ProgressBar slider;

    public CrossVideoPopup()
    {
        Surface = new Surface(Palette.Night, 0);
        TakesPointer = true;
        Add(Column(gap: Space.Large,
            Row(Label(Text.Of("cross_video_title"), Style.Caption with { Color = Palette.Soft }).Growing(),
                btnClose = IconButton(Art.Close, Close, Palette.Soft).Named("cross-close")).Sized(height: Space.ControlHeight),
            Stack(
                canvas = video = new VideoPlayer().Named("cross-video"),
                bigBanner = Stack(spr2DBigBanner = Picture(null, PictureFit.Cover)).Named("cross-banner").With(b => b.Clips = true))
                .Sized(height: 540),
            bottomSlider = Column(slider = ProgressBar(12)),
            Stack(
                objDecription = Message(""),
                objDecriptionInstall = Message(Text.Of("cross_video_install_text"))).Sized(height: 160),
            bottomBanner = Row(gap: Space.Medium,
                spr2DIconBottom = Icon(null, 120),
                lbGameNameBottom = Label(Style.Heading).Growing()).Padded(Space.Medium).Filled(Palette.Card),
            Spacer(),
            panelInstall = Column(gap: Space.Medium,
                Row(gap: Space.Medium,
                    spr2DIconDownload = Icon(null, 140),
                    Column(gap: Space.Tiny,
                        lbGameNameDownload = Label(Style.Heading),
                        Row(gap: Space.Small, Icon(Art.Diamond, 56), lbRubyButtonReward = Label(Style.Figure))).Growing()),
                Button(Text.Of("cross_video_install"), ClickVideoAds, Style.Primary).Named("cross-install"))
                .Padded(Space.Large, Space.Large).Filled(Palette.Card),
            panelRewarded = Row(gap: Space.Medium,
                Icon(Art.Check, 72, Palette.Green),
                Label(Text.Of("cross_video_rewarded"), Style.Heading with { MaxLines = 2 }).Growing(),
                Row(gap: Space.Small, Icon(Art.Diamond, 56), lbRubyBannerReward = Label(Style.Figure)))
                .Padded(Space.Large, Space.Large).Filled(Palette.Card).Named("cross-rewarded"))
            .Padded(Space.Margin, Space.Huge));
        // The description's widget is itself the label, so text written here appears in
        // objDecription. The cast throws if Message ever returns something other than a Label.
        lbShortDescription = (Label)objDecription;
    }
}
