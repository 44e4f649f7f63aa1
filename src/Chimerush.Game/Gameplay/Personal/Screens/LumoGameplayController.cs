namespace Chimerush.Game;

/// <summary>The screen of a personal song: it loads the song's notes and MP3, and leads from a miss to the continue and from the end to the result.</summary>
public sealed partial class LumoGameplayController : SceneController
{
    public readonly LumoGameplay gameplay = new();

    private static AudioPlugin Music => AudioLibrary.Plugin;

    public override bool IsOpaque => true;

    /// <param name="data">The <see cref="LumoSongInfo"/> to play.</param>
    public override void OnSet(object? data)
    {
        if (data is not LumoSongInfo song)
            return;
        LumoSong notes;
        try
        {
            notes = LumoSongManager.Instance.LoadSong(song);
        }
        catch (InvalidDataException failure)
        {
            Log.Warning(failure.Message);
            Toast.Show(Text.Of("lumo_song_failed"));
            BackToList();
            return;
        }

        if (song.imported)
            Music.music_load_file(song.mp3File);
        else if (Engine.Current.Resources.Shared(song.mp3File) is { } bytes)
            Music.music_load(bytes, bytes.Length);
        pauseMenu.Active = false;
        gameplay.StartSong(song, notes);
        ShowSong(song);
    }

    public override void OnEnableFS() => AudioManager.Instance.StopSession();

    public override void OnHide()
    {
        Music.music_unload();
        AudioManager.Instance.StartSession();
    }

    public override void OnFocus(bool isFocus) => gameplay.canTouch = isFocus;

    /// <summary>
    /// During the song the back key pauses it, and on the pause menu resumes it, so that no single key press ends the song. While
    /// a miss is shown it does nothing; before the start it ends the song.
    /// </summary>
    public override void OnKeyBack()
    {
        if (pauseMenu.Active)
            ResumeSong();
        else if (gameplay.CanPause)
            PauseSong();
        else if (!gameplay.started)
            gameplay.Finish();
    }

    /// <summary>Opens the result screen for this board.</summary>
    public void OpenResult()
    {
        AnalyticsHelper.Instance.LogLumoSongEnd(gameplay.currentSongInfo?.imported == false ? "top_upload" : "upload");
        LumoGameplay.ContinuesOffered = 0;
        SceneManager.Instance.OpenScene(Scenes.LumoResultUI, this, playAnm: false);
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
            gameplay.Pause();
    }

    private void PauseSong()
    {
        gameplay.PauseByPlayer();
        pauseMenu.FadeIn(Motion.Quick);
    }

    private void ResumeSong()
    {
        pauseMenu.Active = false;
        gameplay.ResumeByPlayer();
    }

    private void LeaveSong()
    {
        pauseMenu.Active = false;
        gameplay.Finish();
    }

    private static void BackToList() => SceneManager.Instance.OpenScene(Scenes.HomeUI, GroupHomeSceneType.PersonalSongList, playAnm: false);

    private void OfferContinue() => SceneManager.Instance.OpenPopup(Scenes.LumoContinuePopup, this);
}
