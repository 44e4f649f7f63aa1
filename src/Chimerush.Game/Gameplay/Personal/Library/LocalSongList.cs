/*
 * Searches for MP3 files on a background job and lists those the library does not hold yet.
 * OnEnableFS starts FindSongs, which runs Search on the job and hands its result to OnSongsFound;
 * OnHide cancels the job. OnSongsFound refills the songs list, from which OnRowNeeded fills the
 * recycled rows by index. A click on a row comes back through its owner to Select, which opens the
 * analysis popup with that song.
 */
namespace Chimerush.Game;

/// <summary>The MP3 files of the player's that are not yet in the library, found in the background; choosing one analyses it.</summary>
public sealed class LocalSongList : SceneController
{
    private const float RowHeight = 120;

    private readonly List<LocalSong> songs = [];
    private readonly RecyclingList<LocalSongItemView> list;
    private readonly Spinner waiting = new();
    private readonly Label errorText = Label(Style.Message);
    private Job? search;

    public LocalSongList()
    {
        list = new RecyclingList<LocalSongItemView>(RowHeight, Space.Small, () => new LocalSongItemView(this), OnRowNeeded);
        Add(new PopupPanel(Text.Of("local_title"), Close,
            Stack(list, Stack(waiting).Sized(160, 160).At(Platform.Anchor.Center), errorText.At(Platform.Anchor.Center)).Sized(height: 900)));
    }

    public IReadOnlyList<LocalSong> Songs => songs;

    public override void OnEnableFS() => FindSongs();

    public override void OnHide() => search?.Cancel();

    public void FindSongs()
    {
        (list.Active, errorText.Active, waiting.Active) = (false, false, true);
        var music = OnlineSdks.Current.Music;
        // Cancels an earlier search before the field is overwritten, as the old job could not be
        // reached afterwards.
        search?.Cancel();
        search = InBackground(cancel => Search(music, cancel), found => OnSongsFound(found, music.Places));
    }

    /// <summary>Takes what the search found, less the files that the library has already.</summary>
    public void OnSongsFound(IReadOnlyList<FoundMusic>? found, IReadOnlyList<string> places)
    {
        waiting.Active = false;
        songs.Clear();
        // Null, from a search that failed or was cancelled, counts as no files. HasSong compares
        // the exact path: of three files found with one in the library, two remain.
        songs.AddRange((found ?? []).Where(song => !LumoSongManager.Instance.HasSong(song.Path)).Select(song => new LocalSong(song.Title, song.Path)));
        // Assigns and tests in one step: with no songs the list stays hidden and the message below
        // takes its place.
        if (list.Active = songs.Count > 0)
        {
            list.JumpTo(0);
            list.Count = songs.Count;
            return;
        }

        errorText.Text = Text.Of("local_none", string.Join("\n", places.Count > 0 ? places : ["—"]));
        errorText.Active = true;
    }

    public void Select(LocalSong song)
    {
        AnalyticsHelper.Instance.LogUploadSelectSong();
        Close();
        SceneManager.Instance.OpenPopup(Scenes.LumoLoading, song);
    }

    public void Close() => CloseSelf();

    /// <summary>
    /// Turns file failures and cancellation into null, so that OnSongsFound can treat them as an
    /// empty result; other exceptions pass through.
    /// </summary>
    private static IReadOnlyList<FoundMusic>? Search(IMusicSearch music, CancellationToken cancel)
    {
        try
        {
            return music.Find(cancel);
        }
        catch (Exception failure) when (DataFolder.IsFileFailure(failure) || failure is OperationCanceledException)
        {
            Log.Warning($"The search for MP3 files failed: {failure.Message}");
            return null;
        }
    }

    private void OnRowNeeded(LocalSongItemView row, int index)
    {
        // An index outside the list hides the row and leaves its old song in place.
        if (row.Active = index >= 0 && index < songs.Count)
            row.Set(songs[index]);
    }
}

/// <summary>One MP3 file of the search.</summary>
public sealed class LocalSongItemView : Button
{
    private readonly LocalSongList owner;
    private readonly Label title = Label(Style.Strong);
    private LocalSong? song;

    public LocalSongItemView(LocalSongList owner)
    {
        this.owner = owner;
        (Surface, Clicked) = (new Surface(Palette.Raised, Space.Corner / 2), Select);
        Add(Row(gap: Space.Medium, Icon(Art.Note, 56, Palette.Blue), title.Growing()).Padded(Space.Medium, 0));
    }

    public void Set(LocalSong localSong) => (song, title.Text, Name) = (localSong, localSong.title, "local-" + Path.GetFileName(localSong.path));

    public void Select()
    {
        // Without an earlier Set there is no song to choose.
        if (song is not null)
            owner.Select(song);
    }
}
