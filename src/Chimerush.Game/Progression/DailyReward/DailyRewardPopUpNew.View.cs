/*
 * Builds the prize wheel popup: the wheel over its glow, and below it one area holding the spin
 * buttons, the messages and the prize panel. The constructor stores each widget in a field while
 * the tree is being put together, and the spin logic of this class then shows, hides and fills
 * them. The groups share one place, so that logic has to switch one off when it brings another up.
 */
namespace Chimerush.Game;

public sealed partial class DailyRewardPopUpNew
{
    /// <summary>
    /// A fixed height for the shared control area, so swapping a button for the taller prize panel
    /// does not depend on the height of either.
    /// </summary>
    private const float ControlsHeight = 330;

    private readonly PopupPanel panel;
    private readonly PrizeWheel wheel;
    private readonly AudioSource audioPlayAnim;
    private readonly Widget spr2dShine;
    private readonly Label lbValue;
    /// <summary>
    /// Sits inside the btnClaimByAds column, so hiding that column hides the count of remaining
    /// video spins too.
    /// </summary>
    private readonly Label lbNumberFreeAds;
    private readonly Widget ObjResultDiamondSong;
    private readonly Widget btnClaim;
    private readonly Widget btnClaimByAds;
    private readonly Widget btnClaimedToday;
    private readonly Widget spinning;
    /// <summary>
    /// This button and btnCanClaimX2 are built with empty captions; OnRecive writes the amounts
    /// once a prize is drawn, for example 50 and 100.
    /// </summary>
    private readonly TextButton btnCanClaim;
    private readonly TextButton btnCanClaimX2;

    /// <summary>
    /// Of the control groups, spinning alone starts hidden; OnEnableFS sets the state of the others
    /// before the player can use them.
    /// </summary>
    public DailyRewardPopUpNew()
    {
        audioPlayAnim = Add(new AudioSource());
        Add(panel = new PopupPanel(Text.Of("wheel_title"), Close,
            Stack(
                spr2dShine = Icon(Art.Glow, PrizeWheel.Diameter + 120, Palette.Blue.Faded(0.35f)).Centered(),
                wheel = new PrizeWheel().Centered().Named("wheel")).Sized(height: PrizeWheel.Diameter),
            Stack(
                btnClaim = Button(Text.Of("wheel_spin"), OnReciveClicked, Style.Primary).Named("spin").Centered(),
                btnClaimByAds = Column(gap: Space.Small,
                    Button(Text.Of("wheel_spin_video"), OnReciveByAdsClicked, Style.Primary, Art.Video).Named("spin-by-video"),
                    lbNumberFreeAds = Label(Style.Caption.Centered()).Named("video-spins-left")).Centered(),
                btnClaimedToday = Label(Text.Of("wheel_come_back"), Style.Message).Named("claimed-today").Centered(),
                spinning = Label(Text.Of("wheel_good_luck"), Style.Heading.Centered() with { Color = Palette.Gold }).Named("good-luck").Centered().Hidden(),
                ObjResultDiamondSong = Column(gap: Space.Small,
                    Row(gap: Space.Small, Icon(Art.Diamond, 64), lbValue = Label(Style.Heading).Named("prize")).Justified(),
                    btnCanClaim = Button("", RewardDiamon, Style.Primary).Named("take-prize"),
                    Row(gap: Space.Small,
                        btnCanClaimX2 = Button("", RewardDiamondX2, Style.Secondary, Art.Video).Named("double-prize").Growing(),
                        Button(Text.Of("wheel_leave"), OnPlayAnimationClaimClicked, Style.Quiet).Named("leave-prize"))))
                .Sized(height: ControlsHeight)));
    }

    /// <summary>
    /// Reads through panel, which is assigned in the constructor, so this can be used only after
    /// that assignment. The popup's panel must have a close button, since the null check is waived.
    /// </summary>
    private Widget btnClose => panel.CloseButton!;
}
