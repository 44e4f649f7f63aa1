/*
 * Runs the analysis of one MP3 file through the audio plugin. OnSet starts it, OnUpdate polls its
 * progress, and OnHide cancels it if it is still going. The analyzing flag ties them together: it
 * is true just between the start and the first sign of success, failure or hiding.
 */
namespace Chimerush.Game;

/// <summary>Analyses a chosen MP3 file in the background, with its progress, and adds it to the library once its notes are written.</summary>
public sealed class LumoLoader : SceneController
{
    private readonly ProgressBar progress = ProgressBar(24);
    private readonly Label percentText = Label(Style.Figure.Centered());
    private readonly Label songTitle = Label(Style.Strong.Centered() with { MaxLines = 2 });
    private readonly Label errorMessage = Label(Text.Of("lumo_loading_failed"), Style.Message);
    private readonly Widget progressGroup;
    private int percentage;
    private bool analyzing;
    private LocalSong? song;
    private string noteFile = "";

    public LumoLoader() => Add(new PopupPanel(Text.Of("lumo_loading_title"), Close,
        songTitle,
        Stack(progressGroup = Column(gap: Space.Medium, progress, percentText), errorMessage).Sized(height: 200)));

    private static AudioPlugin Plugin => AudioLibrary.Plugin;

    /// <param name="data">The <see cref="LocalSong"/> to analyse.</param>
    public override void OnSet(object? data)
    {
        if (data is not LocalSong chosen)
            return;
        (song, percentage, progress.Value, percentText.Text, songTitle.Text) = (chosen, 0, 0, "0%", chosen.title);
        (errorMessage.Active, progressGroup.Active) = (false, true);
        // Kept in a field because AddSong must get the very path the plugin writes to. Asking
        // NoteFile again once the file exists would give another name, such as "Title 2.imported".
        noteFile = LumoSongManager.Instance.NoteFile(chosen.title);
        Plugin.note_analyze(chosen.path, noteFile);
        analyzing = true;
    }

    public override void OnHide()
    {
        if (analyzing)
            Plugin.note_cancel();
        analyzing = false;
    }

    public void Close() => CloseSelf();

    protected override void OnUpdate()
    {
        if (!analyzing || song is null)
            return;

        // Below 0 the analysis has failed, from 0 to 1 it is the share done, and above 1 it has
        // finished; exactly 1 still counts as running.
        float done = Plugin.note_analysisProgress();
        if (done < 0)
        {
            (errorMessage.Active, progressGroup.Active, analyzing) = (true, false, false);
        }
        else if (done <= 1)
        {
            progress.Value = done;
            // The cast cuts off the fraction, so 0.256 shows as 25%, and the text is rebuilt only
            // when the whole number changes.
            if ((int)(done * 100) is var now && now != percentage)
                (percentage, percentText.Text) = (now, $"{now}%");
        }
        else
        {
            // Cleared before Close, so that OnHide finds no analysis left to cancel.
            analyzing = false;
            AnalyticsHelper.Instance.LogUploadAnalyzed();
            LumoSongManager.Instance.AddSong(song, noteFile);
            Close();
        }
    }
}
