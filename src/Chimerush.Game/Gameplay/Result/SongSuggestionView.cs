namespace Chimerush.Game;

/// <summary>A suggested song, with the one button that its kind calls for.</summary>
public sealed class SongSuggestionView : Widget
{
    private const float ButtonWidth = 220;

    private readonly Picture cover;
    private readonly Label lbName;
    private readonly Label lbReason;
    private readonly TextButton songCanPlay;
    private readonly TextButton songCanBuy;
    private readonly TextButton songWatchAds;
    private SongSuggestion? suggestion;

    /// <param name="place">The screen, for analytics.</param>
    public SongSuggestionView(string place)
    {
        Add(Card(Row(gap: Space.Medium,
            cover = Icon(null, 120),
            Column(gap: 0, lbName = Label(Style.Strong).Named("suggested-song"), lbReason = Label(Style.Caption)).Growing(),
            songCanPlay = Offer("suggestion-play", Style.SmallPrimary, icon: null),
            songCanBuy = Offer("suggestion-buy", Style.SmallSecondary, Art.Diamond),
            songWatchAds = Offer("suggestion-video", Style.SmallSecondary, Art.Video))));

        TextButton Offer(string name, ButtonStyle style, Drawing? icon) =>
            Button(Text.Of("play"), () => suggestion?.Follow(place), style, icon).Named(name).Sized(width: ButtonWidth);
    }

    /// <summary>Without a suggestion the view hides.</summary>
    public void Show(SongSuggestion? shown)
    {
        suggestion = shown;
        Active = shown is not null;
        if (shown is not var (song, kind))
            return;

        cover.Drawing = SongCovers.Of(song);
        lbName.Text = kind == SuggestionKind.Unlocked ? Text.Of("resultscene_unlocked", song.name) : song.name;
        lbName.Color = kind == SuggestionKind.Unlocked ? Palette.Gold : null;
        lbReason.Text = Text.Of(kind == SuggestionKind.ByVideo ? "watch_video" : "resultscene_up_next");
        songCanPlay.Active = kind is SuggestionKind.Unlocked or SuggestionKind.Playable;
        songCanBuy.Active = kind == SuggestionKind.Buyable;
        songCanBuy.Caption.Text = Text.Number(song.pricePrimary);
        songWatchAds.Active = kind == SuggestionKind.ByVideo;
    }
}
