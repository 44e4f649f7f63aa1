/*
 * Lists up to four packs of lives and sells them against the player's diamonds. The constructor
 * creates a fixed set of rows; each time the popup is enabled, OnEnableFS fills them from the
 * configuration and subscribes ShowBalance to changes of the lives, until OnHide ends that. A tap
 * in a row comes back through OnLifeItemClicked, which checks the balance, changes the profile and
 * plays the effects.
 */
namespace Chimerush.Game;

/// <summary>Sells packs of lives for diamonds.</summary>
public sealed class LivesPopUpController : SceneController
{
    private const int PackRows = 4;
    private const int HeartsPerPosition = 6;

    private static readonly ParticleStyle Hearts = new(Art.Heart)
    {
        Life = new(0.5f, 0.9f),
        Size = new(28, 60),
        Speed = new(200, 460),
        Colors = [Palette.Pink, Palette.Pink.Mix(Palette.White, 0.5f)],
    };

    /// <summary>
    /// The order counts: the index picks the pack for a row and sets the size of its burst.
    /// </summary>
    private readonly LivesExchangeItem[] listLivesExchangeItem;
    private readonly Label lbCurrentLives;
    private readonly Label lbDiamonds;
    private readonly Widget heart;
    private readonly Particles lifeBarEffect;

    public LivesPopUpController()
    {
        // Positions start at 1, since each row draws that many hearts.
        listLivesExchangeItem = [.. Enumerable.Range(1, PackRows).Select(position => new LivesExchangeItem(position, OnLifeItemClicked))];
        Add(new PopupPanel(Text.Of("lives_title"), CloseThisPopUp,
            Stack(
                Icon(Art.Glow, 460, Palette.Pink.Faded(0.3f)),
                lifeBarEffect = new Particles(Hearts),
                heart = Stack(
                    Icon(Art.Heart, 250, Palette.Pink),
                    lbCurrentLives = Label(Style.Headline.Centered()).Named("lives-count").Sized(width: 190).Centered().Inset(new Insets(Bottom: 16))))
                .Sized(height: 250),
            Message(Text.Of("lives_recharge")),
            Column(listLivesExchangeItem),
            Row(Icon(Art.Diamond), lbDiamonds = Label(Style.Figure)).Justified()));
    }

    private static GameConfigModel Config => GameManager.Instance.GameConfigs;

    public override void OnEnableFS()
    {
        // Missing or empty values replace both lists in the shared configuration, so that each
        // number of lives keeps its own price.
        if (Config.lives_exchange_values is not { Count: > 0 })
            (Config.lives_exchange_values, Config.lives_exchange_prices) = ([5, 10, 20, 60], [25, 45, 85, 200]);

        // A pack that the configuration gives no price is not for sale.
        var packs = Config.lives_exchange_values.Zip(Config.lives_exchange_prices ?? []).ToList();
        // Zip stops at the shorter list: with four values and three prices, packs holds three
        // pairs and the fourth row is hidden. Packs beyond the fourth get no row.
        foreach (var (index, row) in listLivesExchangeItem.Index())
        {
            row.Active = index < packs.Count;
            if (row.Active)
                row.InitUI(packs[index].First, packs[index].Second);
        }

        // The subscription only brings later changes, so the present balance is written here
        // first.
        ShowBalance();
        MessageBus.Instance.Subscribe(MessageBusType.LifeChanged, ShowBalance);
    }

    /// <summary>
    /// Has to match the subscription in OnEnableFS; otherwise a hidden popup would go on receiving
    /// messages, and each new opening would add another subscription.
    /// </summary>
    public override void OnHide() => MessageBus.Instance.Unsubscribe(MessageBusType.LifeChanged, ShowBalance);

    public void CloseThisPopUp() => SceneManager.Instance.CloseScene();

    private void OnLifeItemClicked(LivesExchangeItem item)
    {
        var profile = ProfileHelper.Instance;
        // A balance equal to the price is enough. Leaving here keeps lives and diamonds untouched.
        if (profile.CurrentDiamond < item.price)
        {
            Toast.Show(Text.Of("not_enough_diamonds"));
            return;
        }

        profile.AddLives(item.livesValue);
        profile.SpendDiamonds(item.price);
        heart.Pop();
        // Bigger packs burst into more hearts: the first row gives 6 * 1 = 6, the fourth 6 * 4 =
        // 24.
        lifeBarEffect.Burst(lifeBarEffect.Size / 2, HeartsPerPosition * (Array.IndexOf(listLivesExchangeItem, item) + 1));
        AnalyticsHelper.Instance.LogBuyInGameItem("life", item.livesValue, item.price);
        LevelUpProgress.Instance.OnLivesPurchased(item.price);
    }

    /// <summary>
    /// The optional parameter lets it serve both as a message handler and as a direct call; it
    /// reads both numbers from the profile, not from the message.
    /// </summary>
    private void ShowBalance(Message? message = null)
    {
        lbCurrentLives.Text = Text.Number(ProfileHelper.Instance.CurrentLife);
        lbDiamonds.Text = Text.Number(ProfileHelper.Instance.CurrentDiamond);
    }
}
