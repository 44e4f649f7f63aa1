/*
 * Opens the gifts counted in Static.numberOfGift one tap at a time. The constructor lays out the
 * box, its count badge, a glow that starts at scale 0 and a hidden diamond row. OpenGiftOnClick
 * shuts canOpen, takes one gift off the count, pays it, and then starts one of two coroutines:
 * resetForNextGift brings the box back and reopens canOpen, while HideGift fades the whole widget,
 * hands over to the result scene and destroys it. The result scene may be null, in which case the
 * player is still paid.
 */
namespace Chimerush.Game;

/// <summary>
/// The box of gifts that a run collected, over the result screen. Each tap opens one, which is paid at once and counted up;
/// when the last is open the box fades away. Gifts left unopened stay counted for the next result.
/// </summary>
public sealed class GiftManager : Widget
{
    public const int minDiamondReward = 10;
    /// <summary>
    /// Inclusive: DrawReward adds 1 because the upper bound of Random.Next is exclusive.
    /// </summary>
    public const int maxDiamondReward = 30;

    private const double NextGiftDelay = 2;
    private const double LastGiftDelay = 4;
    private const double SoundDelay = 0.3;
    private const double CountDelay = 0.3;
    /// <summary>
    /// With CountDelay the figure settles after 1 second, well before NextGiftDelay starts to clear
    /// it.
    /// </summary>
    private const double CountSeconds = 0.7;
    private const float BoxSide = 420;

    private readonly ResultSceneController? resultScene;
    private readonly Label txtNumGift;
    private readonly Widget giftBox;
    private readonly Widget giftNoti;
    private readonly Widget GiftDiamond;
    private readonly Label diamondCount;
    private readonly Widget _shineAnim;
    private readonly AudioSource giftMusicEff;
    private bool canOpen = true;

    public GiftManager(ResultSceneController? resultScene)
    {
        this.resultScene = resultScene;
        (Name, TakesPointer) = ("gift-box", true);
        Surface = new Surface(Palette.Shield, 0);
        giftMusicEff = Add(new AudioSource());
        Add(new PopupPanel(Text.Of("gift_title"), null,
            Stack(
                _shineAnim = Icon(Art.Glow, BoxSide * 1.5f, Palette.Gold.Faded(0.55f)).Centered(),
                giftBox = Clickable(Stack(
                    Picture(GiftArt.Box).Sized(BoxSide, BoxSide),
                    Stack(txtNumGift = Label(Style.Figure.Centered()).Named("gift-count").Centered())
                        .Sized(96, 96).Filled(Palette.Blue, Space.Pill).At(Platform.Anchor.TopRight)), OpenGiftOnClick).Named("open-gift").Centered(),
                GiftDiamond = Row(gap: Space.Small, Icon(Art.Diamond, 150), diamondCount = Label(Style.Display).Named("gift-diamonds"))
                    .Justified().Centered().Hidden()).Sized(height: BoxSide * 1.3f),
            giftNoti = Label(Text.Of("gift_tap"), Style.Message).Named("gift-hint")));
        _shineAnim.Scale = 0;
    }

    /// <summary>The diamonds in one gift, from the least to the most, both included.</summary>
    public static int DrawReward(Random random) => random.Next(minDiamondReward, maxDiamondReward + 1);

    public void OpenGiftOnClick()
    {
        if (!canOpen)
            return;
        // Shut before anything else, so a second tap on the fading box can't spend another gift.
        // Only resetForNextGift opens it again, 3.4 seconds later (2 + 0.6 + 0.5 + 0.3).
        canOpen = false;
        giftBox.FadeOut();
        _shineAnim.ScaleTo(1, Motion.Slow, Ease.OutBack);
        After(SoundDelay, () => giftMusicEff.Play(Sounds.Prize));

        // Must come before the badge is updated and the coroutine chosen, as both read the count
        // that is left: the last gift takes it from 1 to 0 and leads to HideGift.
        Static.numberOfGift -= 1;
        giftNoti.Opacity = 0;
        updateNumGift();

        int reward = DrawReward(Engine.Current.Random);
        GiftDiamond.FadeIn();
        resultScene?.UpdateDiamondReward(reward);
        AnimationDiamondReward(reward);
        ProfileHelper.Instance.AddDiamonds(reward);

        Run(Static.numberOfGift <= 0 ? HideGift(LastGiftDelay) : resetForNextGift(NextGiftDelay));
    }

    public void updateNumGift() => txtNumGift.Text = Text.Number(Static.numberOfGift);

    protected override void OnEnable() => updateNumGift();

    private void AnimationDiamondReward(int DiamondReward)
    {
        diamondCount.Text = "+0";
        // Shows the share of the reward reached so far as a whole number: halfway to 24 reads +12.
        // The payment does not wait for it.
        After(CountDelay, () => Tween(CountSeconds, share =>
            diamondCount.Text = FormattableString.Invariant($"+{(int)MathF.Round(share * DiamondReward)}")));
    }

    private IEnumerator<Wait> resetForNextGift(double delay)
    {
        yield return Wait.Seconds(delay);
        GiftDiamond.FadeOut();
        yield return Wait.Seconds(0.6);
        _shineAnim.ScaleTo(0, Motion.Slow);
        yield return Wait.Seconds(0.5);
        giftBox.FadeIn();
        giftBox.Pop(from: 0.7f);
        giftNoti.Opacity = 1;
        yield return Wait.Seconds(0.3);
        canOpen = true;
    }

    private IEnumerator<Wait> HideGift(double delay)
    {
        yield return Wait.Seconds(delay);
        this.FadeTo(0, 0.5);
        yield return Wait.Seconds(0.5);
        // Comes after the fade, so that a new best is not announced under the box.
        resultScene?.TryShowNewBest();
        Destroy();
    }
}
