/*
 * Lays out a song's row and fits it to the song's lock state. The constructor builds the labels
 * and buttons once, with the offer buttons hidden. RefreshItemView then calls RefreshView for the
 * row's song, which fills in the texts and has UpdateLockStatus store Lock and show the button
 * that matches its offer; RefreshItemView itself fills the stars after that. Rows are recycled, so
 * a refresh has to hide what the new song lacks as well as show what it has.
 */
namespace Chimerush.Game;

public sealed partial class SongItemView
{
    public const float RowHeight = 184;
    public const float RowGap = 20;
    private const float Rim = 20;
    private const float ButtonWidth = 196;

    /// <summary>
    /// For the two buttons that explain what is missing and start no purchase.
    /// </summary>
    private static readonly ButtonStyle Gate = Style.SmallSecondary with { Text = Style.SmallSecondary.Text with { Color = Palette.Soft } };
    private static readonly TextStyle Notice = Style.Strong.Centered() with { Size = 34, Color = Palette.Gold, MaxLines = 2 };

    private readonly SongCoverView cover = new();
    private readonly RecordIcons widgetShowStar = new();
    private readonly SongBanners banners = new();
    private readonly CategoryHeader lbCategory = new();
    /// <summary>
    /// Null in lists without chart positions.
    /// </summary>
    private readonly ChartItemView? chartItem;
    private readonly Label lbSongTitle, lbAuthor, lbTimes, lblDeficientStar, lbNotiStarNeedToUnlock;
    private readonly Row details;
    private readonly Picture favoritebtnActive;
    private readonly Button favoritebtn;
    private readonly TextButton btnPlaySong, priceRuby, watchAdButton, btnStar, btnLevel;

    /// <param name="showsChart">Puts the song's chart position before the cover.</param>
    public SongItemView(bool showsChart = false)
    {
        (Height, Surface, Clicked) = (RowHeight, new Surface(Palette.Card), OnRowClicked);
        var content = Add(Row(gap: Space.Medium).Padded(new Insets(Rim, 0, Space.Medium, 0)));
        if (showsChart)
            chartItem = content.Add(new ChartItemView());
        content.Add(cover);
        content.Add(Column(gap: 2,
            lbSongTitle = Label(Style.Strong with { Size = 40 }),
            lbAuthor = Label(Style.Caption),
            details = Row(gap: 12,
                widgetShowStar,
                banners,
                lbTimes = Label(Style.Caption with { Color = Palette.Gold, MinScale = 0.85f }),
                lblDeficientStar = Label(Style.Caption with { Color = Palette.Blue, MinScale = 0.85f })).Sized(height: 44)).Growing());
        // At most one of the five offer buttons shows at a time, and they share one width. Price
        // and video both lead to Buy; the star gate shows a notice, and the level gate runs
        // OnRowClicked, whose default case names the level needed.
        content.Add(Row(gap: Space.Tiny,
            favoritebtn = Clickable(favoritebtnActive = Icon(Art.Heart, 48), Favor).Named("favourite")
                .Sized(Space.ControlHeight, Space.ControlHeight).Filled(SKColors.Transparent, Space.Pill),
            btnPlaySong = Offer("play-song", Text.Of("play"), Play, Style.SmallPrimary),
            priceRuby = Offer("buy-song", "", Buy, Style.SmallSecondary, Art.Diamond),
            watchAdButton = Offer("unlock-by-video", Text.Of("song_watch"), Buy, Style.SmallSecondary, Art.Video, Palette.Gold),
            btnStar = Offer("star-gate", "", NotiSongNeedStarToUnlock, Gate, Art.Star, Palette.Gold),
            btnLevel = Offer("level-gate", "", OnRowClicked, Gate)));
        // Moves the heading up by the 20 of RowGap, out of the row's own box and into the gap
        // above it.
        Add(lbCategory.Hidden().At(Platform.Anchor.Top)).Offset = new Vector2(0, -RowGap);
        // The notice starts 144 + 2 * 20 = 184 from the left and ends 196 + 2 * 20 = 236 from the
        // right, which leaves room for the cover and the offer button.
        lbNotiStarNeedToUnlock = Add(Label(Notice).Filled(Palette.Deep).Padded(Space.Medium, 0).Hidden()
            .Inset(new Insets(SongCoverView.Side + 2 * Rim, Rim, ButtonWidth + 2 * Rim, Rim)));
    }

    protected override void DrawChildren(Painter painter)
    {
        // Tests the box grown by RowGap above and below, because a row just outside the view may
        // still have its heading in view.
        if (!painter.Canvas.QuickReject(SKRect.Inflate(Box, 0, RowGap)))
            base.DrawChildren(painter);
    }

    private static TextButton Offer(string name, Text text, Action clicked, ButtonStyle style, Drawing? icon = null, SKColor? tint = null) =>
        Button(text, clicked, style, icon).Named(name).Sized(ButtonWidth).Padded(14, 0).Hidden().With(button => button.Icon.Tint = tint);

    /// <summary>
    /// Puts the song's level in place of each hyphen in the text.
    /// </summary>
    private static Text LevelNeeded(SongDataModel song) =>
        Text.From(() => Text.Of("270").ToString().Replace("-", Text.Number(song.LvToUnlock).ToString()));

    private void RefreshView(SongDataModel song)
    {
        Name = "song-" + song.storeID;
        lbSongTitle.Text = song.name;
        lbAuthor.Text = song.author;
        banners.Show(song.type);
        lbCategory.Active = ShowsHeading && song.isHeadCategory == 1 && song.category != SongCategories.Popular;
        if (lbCategory.Active)
            lbCategory.setCategoryLocalize(song.category);
        UpdateLockStatus(song);
        // Must follow banners.Show and UpdateLockStatus, which set the four flags read here; with
        // none set, the whole line is switched off.
        details.Active = widgetShowStar.Active || banners.Active || lbTimes.Active || lblDeficientStar.Active;
        // Needs the Lock that UpdateLockStatus has just stored; before that call it still
        // describes the row's previous state.
        cover.Show(song, Lock, Index);
        chartItem?.Model = song;
    }

    private void UpdateLockStatus(SongDataModel song)
    {
        Lock = SongLock.Of(song);
        btnPlaySong.Active = Lock.Offer == SongOffer.Play;
        watchAdButton.Active = Lock.Offer == SongOffer.Video;
        widgetShowStar.Active = !Lock.IsLocked;
        favoritebtn.Active = Lock.CanBeFavorite;
        SetFavoriteBtn(SongManager.Instance.IsFavorite(song));

        // Here and below, the assignment shows or hides the control, and its result decides
        // whether the text is built.
        if (btnLevel.Active = Lock.Offer == SongOffer.LevelGate)
            btnLevel.Caption.Text = Text.Of("level_n", song.LvToUnlock);
        if (btnStar.Active = Lock.Offer == SongOffer.StarGate)
            btnStar.Caption.Text = Text.Number(song.StarToUnLock);
        if (priceRuby.Active = Lock.Offer == SongOffer.Diamonds)
            priceRuby.Caption.Text = $"x {Text.Number(song.pricePrimary)}";
        if (lblDeficientStar.Active = Lock.IsLevelShort)
            lblDeficientStar.Text = LevelNeeded(song);
        // A negative price counts plays: -3 shows as 3.
        if (lbTimes.Active = Lock.IsLocked && song.pricePrimary < 0)
        {
            lbTimes.Text = Text.Of("song_plays", -song.pricePrimary);
            AnalyticsHelper.Instance.LogRewardVideoButtonShown("SongItem", song.storeID);
        }
    }
}
