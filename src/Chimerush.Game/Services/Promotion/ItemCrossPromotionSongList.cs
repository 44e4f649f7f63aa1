namespace Chimerush.Game;

/// <summary>The promotion card of the song lists, the result screen and the settings: icon, title and the store page.</summary>
public sealed class ItemCrossPromotionSongList : ItemCrossPromotion
{
    private readonly Label lblTitle;

    public ItemCrossPromotionSongList() : this(Picture(null, PictureFit.Cover), Label(Style.Strong with { MaxLines = 2 }))
    {
    }

    private ItemCrossPromotionSongList(Picture icon, Label title)
        : base(icon, Row(gap: Space.Medium, Stack(icon).Sized(112, 112).With(i => i.Clips = true), title.Growing(), Icon(Art.Play, 56, Palette.Blue))
            .Padded(Space.Medium, Space.Small).Filled(Palette.Card))
    {
        lblTitle = title;
        Name = "promotion-card";
    }

    public string locallizeTitle { get; private set; } = "";

    /// <summary>Raised once a click has been recorded, so that a holder of several cards can drop the record from the others.</summary>
    public event Action? Followed;

    public override bool Init(string? data)
    {
        if (CrossPromotionsManager.Fields(data, 6) is not { } parts)
            return false;
        Fetch(parts[1]);
        (link, customEvent, locallizeTitle) = (parts[2], parts[4], parts[5]);
        lblTitle.Text = Engine.Current.Localization.Find(locallizeTitle, LocalizationTable.DefaultLanguage) is null ? "" : Text.Of(locallizeTitle);
        return true;
    }

    /// <summary>Whether the game configuration has records for cards, and whether the player has left any of them unclicked.</summary>
    public static PromotionState State()
    {
        if (!GameManager.Instance.GameConfigs.crossPromotionStore.Any(IsCard))
            return PromotionState.NoneConfigured;
        return Unclicked().Count > 0 ? PromotionState.Remaining : PromotionState.AllClicked;
    }

    /// <summary>Takes a random record not clicked yet; false, and the card should hide, when there is none.</summary>
    public bool RanCross()
    {
        var usable = Unclicked();
        return usable.Count > 0 && Init(usable[Engine.Current.Random.Next(usable.Count)]);
    }

    /// <summary>Opens the store page, and puts another record on the card; with none left it keeps what it shows.</summary>
    public override void OnClickPlay()
    {
        base.OnClickPlay();
        CrossPromotionsManager.AddClicked(link);
        RanCross();
        Followed?.Invoke();
    }

    private static bool IsCard(string record) => CrossPromotionsManager.Fields(record, 6) is not null;

    private static List<string> Unclicked() => [.. (GameManager.Instance.crossPM?.GetNewDataCross() ?? []).Where(IsCard)];
}
