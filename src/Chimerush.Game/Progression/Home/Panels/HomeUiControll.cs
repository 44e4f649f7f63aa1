namespace Chimerush.Game;

/// <summary>The home panel: the last played song, shortcuts, and a few chosen songs.</summary>
public sealed partial class HomeUiControll : Widget
{
    private const string LastSongPreference = "LastSongIDPlayed";

    private static readonly int[] listIdSongHits = [19, 18, 10];
    private static readonly int[] listIdSongTheme = [32, 12, 20];

    private SongDataModel? lastSongPlayed;

    public void PlayLastSongOnClicked()
    {
        if (lastSongPlayed is not null)
            SongManager.Instance.TryToPlay(lastSongPlayed, "Home", "replay");
    }

    public void PlayLastSongByAds()
    {
        AnalyticsHelper.Instance.LogRewardVideoButtonClicked(nameof(Scenes.HomeUI), "");
        AdHelper.Instance.ShowRewardVideo(RewardType.Custom, PlayLastSongOnClicked);
    }

    /// <summary>A video for diamonds; the ad broker pays them.</summary>
    public static void ShowVideoAds()
    {
        AnalyticsHelper.Instance.LogRewardVideoButtonClicked("HOME", "");
        AdHelper.Instance.ShowRewardVideo(RewardType.Ruby);
    }

    public static void OpenNewDailyReward() => MainMenuController.OpenNewDailyReward();

    protected override void OnEnable()
    {
        DisplayHomeUI();
        SuperSongCompensate.OfferIfOwed();
    }

    private static void Fill(SongItemView[] rows, int[] ids, StoreDataModel store)
    {
        foreach (var (row, id) in rows.Zip(ids))
        {
            row.Model = store.GetSongDataModelById(id);
            row.Active = row.Model is not null;
        }
    }

    private void DisplayHomeUI()
    {
        var store = GameManager.Instance.StoreData;
        var preferences = Engine.Current.Preferences;
        var played = preferences.HasKey(LastSongPreference) ? store.GetSongDataModelById(preferences.GetInt(LastSongPreference)) : null;
        disc.Model = lastSongPlayed = played ?? store.listNormalSongs.FirstOrDefault();

        lastSongCard.Active = lastSongPlayed is not null;
        lbLastSongCaption.Text = played is null ? Text.Of("home_start_here") : Text.Of("home_last_played");
        lbLastSongName.Text = lastSongPlayed?.name;
        lbLastSongAuthor.Text = lastSongPlayed?.author;
        btnPlayAds.Active = lastSongPlayed?.pricePrimary < 0;
        btnPlayFree.Active = !btnPlayAds.Active;
        lbVideoReward.Text = $"+{Text.Number(GameManager.Instance.GameConfigs.videoAdsReward)}";

        Fill(listSongItemViewHits, listIdSongHits, store);
        Fill(listSongTheme, listIdSongTheme, store);
        hitsSection.Active = listSongItemViewHits.Any(row => row.Active);
        themeSection.Active = listSongTheme.Any(row => row.Active);
    }
}
