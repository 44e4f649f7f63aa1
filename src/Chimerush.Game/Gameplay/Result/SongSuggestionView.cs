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
    /// <param name="play">Bound to the play button of an unlocked or a playable song.</param>
    /// <param name="buy">Bound to the price of a song for diamonds.</param>
    /// <param name="watch">Bound to the video button of a song that a video unlocks.</param>
    public SongSuggestionView(Action play, Action buy, Action watch)
    {
        Add(Card(Row(gap: Space.Medium,
            cover = Icon(null, 120),
            Column(gap: 0, lbName = Label(Style.Strong).Named("suggested-song"), lbReason = Label(Style.Caption)).Growing(),
            songCanPlay = Offer("suggestion-play", play, Style.SmallPrimary, icon: null),
            songCanBuy = Offer("suggestion-buy", buy, Style.SmallSecondary, Art.Diamond),
            songWatchAds = Offer("suggestion-video", watch, Style.SmallSecondary, Art.Video))));

        static TextButton Offer(string name, Action clicked, ButtonStyle style, Drawing? icon) =>
            Button(Text.Of("play"), clicked, style, icon).Named(name).Sized(width: ButtonWidth);
    }

    /// <summary>Without a suggestion the view hides.</summary>
    public void Show(SongSuggestion? shown)
    {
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
