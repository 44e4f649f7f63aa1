/*
 * Runs a vote in two steps: the typed name is cleaned and looked up, then a question is asked
 * whose yes writes one more vote for the song found or pushes a new one. The fields id, name,
 * total and pendingInput carry the lookup's result over to that answer. A successful write ends in
 * AfterWrite, which records the player's vote and redraws both lists. The database is created on
 * first use, so idFirebase has to be set before then.
 */
namespace Chimerush.Game;

/// <summary>
/// The song-request panel: the ten songs with the most votes, the player's own votes, and a field to vote for a song or to
/// propose one. A vote counts as the player's own only once the database has taken it.
/// </summary>
public sealed partial class SuggestSongManager : Widget
{
    private const int TopCount = 10;
    private const double NetworkCheckDelay = 2;

    private SongVoteDatabase? mData;
    private string id = "", name = "";
    private int total = 1;
    /// <summary>
    /// The cleaned text of the last lookup. AfterWrite records this, not the database's song name,
    /// so the duplicate check in FindSongClicked compares texts cleaned the same way.
    /// </summary>
    private string pendingInput = "";

    /// <summary>The address of the vote database; the setting unless a test gives another.</summary>
    public string idFirebase { get; set; } = "";

    public void InitFirebase() => mData = Add(new SongVoteDatabase(idFirebase));

    public void FindSongClicked()
    {
        // Started before the lookup, so that without a network the waiting popup is hidden after
        // the delay even if no answer has come.
        StartNetworkCheck();
        string cleaned = VoteInput.formatText(inputSong.Value);
        // A single space can come back: for a backslash and a space, formatText removes the
        // backslash only after it has trimmed the start.
        if (cleaned is "" or " ")
        {
            ShowWarning(Text.Of("pls_input"));
            return;
        }

        if (MyVotes.Contains(cleaned))
        {
            ShowWarning(Text.Of("you_voted"));
            return;
        }

        popUpWatting.Active = true;
        pendingInput = cleaned;
        Database.Find(cleaned, found =>
        {
            popUpWatting.Active = false;
            if (found is null)
                return;
            if (found.FirstOrDefault() is { } song)
            {
                (id, total, name) = (song.Key, song.totalVote, song.songName);
                AskYesNo(Text.Of("add_vote_db", name, total), AddVote);
            }
            else
            {
                AskYesNo(Text.Of("add_song_db", cleaned), ProposeSong);
            }
        });
    }

    public void openInputSong() => popUpInputSong.Active = true;

    public void closeInputSong()
    {
        inputSong.Value = "";
        popUpInputSong.Active = false;
    }

    public void btnNoOnClicked() => (popUpYesNo.Active, popUpWarning.Active) = (false, false);

    protected override void OnEnable()
    {
        (popUpYesNo.Active, popUpWarning.Active, popUpWatting.Active, popUpInputSong.Active) = (false, false, false, false);
        LoadTopList();
        ShowMyVotes();
        StartNetworkCheck();
    }

    private SongVoteDatabase Database
    {
        get
        {
            if (mData is null)
                InitFirebase();
            return mData!;
        }
    }

    private void AddVote() => Database.Write(id, name, total + 1, written =>
    {
        if (!written)
        {
            ShowWarning(Text.Of("vote_failed"));
            return;
        }

        // Raised only after success: with 7 votes, 8 is sent, and a failed write leaves 7 here.
        total++;
        AfterWrite();
    });

    private void ProposeSong() => Database.Push(pendingInput, written =>
    {
        if (written)
            AfterWrite();
        else
            ShowWarning(Text.Of("vote_failed"));
    });

    private void AfterWrite()
    {
        LoadTopList();
        // Has to precede ShowMyVotes, which loads the stored list again.
        MyVotes.Add(pendingInput);
        (popUpYesNo.Active, popUpWarning.Active) = (false, false);
        closeInputSong();
        ShowMyVotes();
    }

    private void LoadTopList() => Database.TopVotes(songs =>
    {
        // Without songs the old rows and the loading notice stay.
        if (songs is not { Count: > 0 })
            return;
        // Every row is written, so with three songs the other seven are blanked.
        for (int i = 0; i < TopCount; i++)
        {
            listSongName[i].Text = i < songs.Count ? songs[i].songName : "";
            listVote[i].Text = i < songs.Count ? Text.Number(songs[i].totalVote) : "";
        }

        Loading.Active = false;
    });

    private void ShowMyVotes()
    {
        gridMyVote.DestroyChildren();
        if (MyVotes.Load() is not { } votes)
        {
            gridMyVote.Add(Label(Text.Of("vote_none"), Style.Caption));
            return;
        }

        foreach (string song in Enumerable.Reverse(votes.list))
            gridMyVote.Add(MyVoteItem(song));
    }

    private void StartNetworkCheck() => After(NetworkCheckDelay, () =>
    {
        if (Engine.Current.Device.IsNetworkReachable)
            return;
        popUpWatting.Active = false;
        // The warning is only for a player who is typing a song; the loading text changes either
        // way.
        if (popUpInputSong.Active)
            ShowWarning(Text.Of("187"));
        Loading.Text = Text.Of("187");
    }).As(nameof(StartNetworkCheck));
}
