namespace Chimerush.Game;

// The day's discount song: a premium song, new or hot, that the player has not bought.
public sealed partial class DailyRewardManager
{
    public const string DAILY_DISCOUNT_SONG = "daily discount song";
    public const string SHOULD_NOT_SHOW_DISCOUNT = "should not show discount";

    private const string UsedUp = "1";
    private const string NotUsedUp = "0";

    private bool shouldShowDiscount = true;
    private bool discountShownToday;

    public SongDataModel? DiscountSongToday { get; private set; }

    /// <summary>Whether the discount notification is on. Setting it stores the choice.</summary>
    public bool ShouldShowDiscount
    {
        get => shouldShowDiscount;
        set
        {
            shouldShowDiscount = value;
            Preferences.SetInt(SHOULD_NOT_SHOW_DISCOUNT, value ? 0 : 1);
            Preferences.Save();
            Log.Info("[Daily discount] Discount notification " + (value ? "on" : "off"));
        }
    }

    private static StoreDataModel? Store => GameManager.IsInstanceValid() ? GameManager.Instance.StoreData : null;

    /// <summary>Chooses a song anew when there is none or it has been bought.</summary>
    public void ResetDiscountSong()
    {
        if (DiscountSongToday is null || SongManager.Instance.IsBought(DiscountSongToday))
            ResetDiscountSongToday();
    }

    /// <summary>Marks today's discount as used up and shows it.</summary>
    public void TestDiscountPopup1()
    {
        ResetDiscountSong();
        if (DiscountSongToday is null)
            return;
        discountShownToday = true;
        SaveDiscountSongToday();
        SceneManager.Instance.OpenPopup(Scenes.DailyDiscountPopup);
    }

    /// <summary>A developer command kept for its name; it does nothing.</summary>
    public void TestDiscountPopup2() { }

    /// <summary>A developer command kept for its name; it does nothing.</summary>
    public void TestDiscountPopup3() { }

    private void LoadDiscountSongToday()
    {
        shouldShowDiscount = Preferences.GetInt(SHOULD_NOT_SHOW_DISCOUNT) == 0;
        if (!shouldShowDiscount)
        {
            DiscountSongToday = null;
            Log.Info("[Daily discount] No notification for daily discount");
            return;
        }

        if (DailyRecord.Read(Preferences.GetString(DAILY_DISCOUNT_SONG)) is not var (date, fields))
        {
            Log.Info("[Daily discount] First discount song");
            ResetDiscountSongToday();
            return;
        }

        if (DailyRecord.DaysSince(date) != 0)
        {
            Log.Info("[Daily discount] A new day has come with another discount song");
            ResetDiscountSongToday();
            return;
        }

        // The flag is the last field: a store ID may itself hold the separator.
        var (storeID, flag) = fields.Length > 1 ? (string.Join(DailyRecord.Separator, fields[..^1]), fields[^1]) : (fields[0], "");
        discountShownToday = TryNumber(flag, out int used) && used > 0;
        if (Store?.listPremiumSongs is not { } premium)
        {
            DiscountSongToday = null;
            Log.Info("[Daily discount] Something went wrong");
            return;
        }

        DiscountSongToday = SongManager.Instance.FindSong(storeID, premium);
        if (discountShownToday)
            Log.Info("[Daily discount] No more notification for discount today");
        if (SongManager.Instance.IsBought(DiscountSongToday))
        {
            Log.Info("[Daily discount] Discount song today already bought");
            DiscountSongToday = null;
        }
    }

    private void ResetDiscountSongToday()
    {
        discountShownToday = false;
        DiscountSongToday = null;
        if (Store?.listPremiumSongs is not { } premium)
        {
            Log.Info("[Daily discount] Something went wrong");
            return;
        }

        var candidates = premium.Where(song => song.type is SongItemType.Hot or SongItemType.New && !SongManager.Instance.IsBought(song)).ToList();
        if (candidates.Count == 0)
            return;
        DiscountSongToday = candidates[Engine.Current.Random.Next(candidates.Count)];
        SaveDiscountSongToday();
    }

    private void SaveDiscountSongToday()
    {
        if (DiscountSongToday is not { } song)
            return;
        Preferences.SetString(DAILY_DISCOUNT_SONG, DailyRecord.Write(Time.LocalNow, song.storeID, discountShownToday ? UsedUp : NotUsedUp));
        Preferences.Save();
    }

    // The discount popup itself is opened only on request; the day's quests are started anew apart from this.
    private void TryShowTodayDiscount()
    {
        if (!shouldShowDiscount || discountShownToday || DiscountSongToday is null)
            return;
        discountShownToday = true;
        SaveDiscountSongToday();
    }
}
