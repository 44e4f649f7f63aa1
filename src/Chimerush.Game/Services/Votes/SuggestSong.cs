/*
 * Lets the player look up a song by name and vote for it, or add it when the search finds none.
 * FindClicked leaves its result in the fields and opens the question; Vote reads those fields when
 * the player agrees, and Written records the vote once the database has accepted it. ShowTop and
 * ShowMine share one heading and one list label.
 */
namespace Chimerush.Game;

/// <summary>The first song-request panel, with its own fixed texts: the same votes, without the cleaning of the input.</summary>
public sealed class SuggestSong : Widget
{
    private const string TopHead = "Danh sách 10 bài hát được chọn nhiều nhất";
    private const string MineHead = "Danh sách các bài hát bạn đã vote";
    private const string NoneYet = "Bạn chưa vote bài nào hết";

    private readonly SongVoteDatabase mData;
    private readonly Label txtHead, txtListSongVote, txtNotification;
    private readonly TextInput inputSong;
    private readonly Widget popUpVote;
    /// <summary>
    /// Result of the last search, kept for Vote. When isNew is true, only input belongs to that
    /// search; id, name and total may stem from an earlier one.
    /// </summary>
    private string id = "", name = "", input = "";
    private int total = 1;
    private bool isNew;

    public SuggestSong(string idFirebase = "")
    {
        mData = Add(new SongVoteDatabase(idFirebase));
        Add(Column(gap: Space.Medium,
            txtHead = Label(Style.Heading with { MaxLines = 2 }).Named("old-vote-head")
                .Padded(new Insets(Right: SuggestSongAnimation.CloseClearance)),
            Row(gap: Space.Small,
                inputSong = new TextInput("Tên bài hát").Named("old-vote-input").Growing(),
                Button("Tìm", FindClicked, Style.SmallPrimary).Named("old-vote-find")),
            Row(gap: Space.Small,
                Button("Top vote", ShowTop, Style.SmallSecondary).Named("old-vote-top").Growing(),
                Button("Vote của tôi", ShowMine, Style.SmallSecondary).Named("old-vote-mine").Growing()),
            txtListSongVote = Label(Style.Body with { MaxLines = 12 }).Named("old-vote-list")).Padded(Space.Margin, Space.Large));
        // Added after the column so that it lies over it, and takes the pointer to keep taps from
        // the controls below.
        popUpVote = Add(Stack(Column(gap: Space.Large,
                txtNotification = Message("").Named("old-vote-question"),
                Row(gap: Space.Medium,
                    Button("Không", () => popUpVote!.Active = false).Named("old-vote-no").Growing(),
                    Button("Có", Vote, Style.Primary).Named("old-vote-yes").Growing()))
            .Padded(Space.Huge).Filled(Palette.Raised).Sized(width: Space.PopupWidth).Centered())
            .Filled(Palette.Night.Faded(0.7f), 0).With(w => w.TakesPointer = true).Hidden());
    }

    protected override void OnEnable()
    {
        inputSong.Value = "";
        popUpVote.Active = false;
        ShowTop();
    }

    private void ShowTop()
    {
        txtHead.Text = TopHead;
        // A failed or empty query leaves the list label as it was, although the heading has
        // already changed.
        mData.TopVotes(songs =>
        {
            if (songs is { Count: > 0 })
                txtListSongVote.Text = string.Join("\n", songs.Select(song => $"{song.songName}: {song.totalVote}"));
        });
    }

    private void ShowMine()
    {
        txtHead.Text = MineHead;
        // Votes are stored oldest first, so reversing them puts the latest on top.
        txtListSongVote.Text = MyVotes.Load() is { list.Count: > 0 } votes ? string.Join("\n", Enumerable.Reverse(votes.list)) : NoneYet;
    }

    private void FindClicked()
    {
        // Copied now, so that editing the field during the search does not change what is voted
        // for.
        input = inputSong.Value;
        if (input.Length == 0)
            return;
        mData.Find(input, found =>
        {
            // Null means the query failed, which differs from an empty list: offering the song as
            // new here could add it twice.
            if (found is null)
                return;
            if (found.FirstOrDefault() is { } song)
            {
                (id, name, total, isNew) = (song.Key, song.songName, song.totalVote, false);
                txtNotification.Text = $"Bài hát {name} có {total} vote .Bạn có muốn đóng góp thêm 1 vote :)";
            }
            else
            {
                isNew = true;
                txtNotification.Text = $"Bài hát {input} chưa ai vote. Bạn có muốn vote cho bài hát này không?.";
            }

            popUpVote.Active = true;
        });
    }

    private void Vote()
    {
        void Written(bool written)
        {
            popUpVote.Active = false;
            if (!written)
                return;
            MyVotes.Add(input);
            // Keeps the local count level with the one just written: 7 found, 8 sent, total
            // becomes 8. A new song was pushed with its first vote, so nothing is added.
            total += isNew ? 0 : 1;
            ShowTop();
        }

        if (isNew)
            mData.Push(input, Written);
        else
            mData.Write(id, name, total + 1, Written);
    }
}
