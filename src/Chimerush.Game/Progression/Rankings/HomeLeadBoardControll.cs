/*
 * Shows the local leaderboard in a recycling list, with one widget for loading and one for an
 * empty board. OnStart uses the leaderboard that GameManager already holds or has it read first;
 * the callback and the RankUpdate message both end in Initialize. That takes over the players and
 * switches the widgets, after which the list asks OnSongItemNeedInitialized to fill its rows.
 */
namespace Chimerush.Game;

/// <summary>The home leaderboard, read from the local leaderboard file. Without players it says so.</summary>
public sealed class HomeLeadBoardControll : Widget
{
    private const int RowsShown = 5;

    private readonly RecyclingList<HomeLeaderBoardItem> wrap;
    private readonly Widget loading;
    private readonly Widget empty;
    private List<GlobalRankingModel> listRankPlayer = [];
    private bool isInitialize;

    public HomeLeadBoardControll()
    {
        Name = "leaderboard";
        wrap = Add(new RecyclingList<HomeLeaderBoardItem>(HomeLeaderBoardItem.RowHeight, Space.Small, () => new(), OnSongItemNeedInitialized));
        // The last row has no gap below it, so one gap is taken off.
        wrap.Height = RowsShown * wrap.Pitch - Space.Small;
        loading = Add(Label(Text.Of("ranking_loading"), Style.Message).Centered());
        empty = Add(Row(gap: Space.Medium, Icon(Art.Trophy, 72, RecordIcons.Unlit), Label(Text.Of("ranking_empty"), Style.Message with { Align = TextAlign.Left }).Growing())
            .Named("leaderboard-empty").Padded(Space.Medium).Filled(Palette.Card).Hidden());
        (wrap.Active, loading.Active) = (false, true);
    }

    /// <summary>The players shown, place 1 first.</summary>
    public IReadOnlyList<GlobalRankingModel> Players => listRankPlayer;

    /// <summary>
    /// The first call settles the list; later ones return at once, whichever of the routes they
    /// come by.
    /// </summary>
    public void Initialize()
    {
        if (isInitialize)
            return;
        // A leaderboard that could not be read counts as one without players.
        listRankPlayer = GameManager.Instance.leaderBoards?.data ?? [];
        (loading.Active, wrap.Active, empty.Active) = (false, listRankPlayer.Count > 0, listRankPlayer.Count == 0);
        // Shrinks to fit a short list: two players take two pitches less one gap, seven take five
        // and scroll.
        wrap.Height = Math.Min(RowsShown, Math.Max(1, listRankPlayer.Count)) * wrap.Pitch - Space.Small;
        // Set after listRankPlayer, because the callback that fills the rows reads from that list.
        wrap.Count = listRankPlayer.Count;
        isInitialize = true;
    }

    /// <summary>
    /// The result is not needed, as Initialize looks at the number of players itself.
    /// </summary>
    public void CompletedLocal(bool result) => Initialize();

    public void RankUpdate(Message message) => Initialize();

    protected override void OnStart()
    {
        if (GameManager.Instance.leaderBoards is not null)
            Initialize();
        else
            GameManager.Instance.LoadLocalRanking(CompletedLocal);
    }

    protected override void OnEnable() => MessageBus.Instance.Subscribe(MessageBusType.RankUpdate, RankUpdate);

    protected override void OnDisable() => MessageBus.Instance.Unsubscribe(MessageBusType.RankUpdate, RankUpdate);

    private void OnSongItemNeedInitialized(HomeLeaderBoardItem row, int realIndex)
    {
        // A negative index counts by its size: -2 becomes 2 and shows place 3. An index past the
        // end leaves the row as it is.
        int index = Math.Abs(realIndex);
        if (index < listRankPlayer.Count)
            row.InitUI(index + 1, listRankPlayer[index]);
    }
}
