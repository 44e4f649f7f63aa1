namespace Chimerush.Audio;

public sealed partial class AudioPlugin
{
    private readonly MusicPlayer music;

    /// <summary>
    /// Loads an MP3 file in place of the music before, stopped at its start. It is decoded in the background, far faster than it
    /// plays, so it may be started at once. What cannot be read is silence, and an <see cref="InvalidDataException"/> in the background.
    /// </summary>
    public void music_load_file(string file) => music.Load(() => File.OpenRead(file));

    /// <summary>As <see cref="music_load_file"/>. The bytes must not change.</summary>
    public void music_load(byte[] bytes, int size) => music.Load(() => new MemoryStream(bytes, 0, size, writable: false));

    /// <summary>Stops, and frees the decoded sound: about 11 MB for each minute.</summary>
    public void music_unload() => music.Unload();

    /// <summary>Plays from the present position, which is the start unless there was a seek.</summary>
    public void music_start() => music.Start();

    /// <summary>Stops, and goes back to the start.</summary>
    public void music_stop() => music.Stop();

    public void music_pause() => music.Pause();

    /// <summary>Undoes a pause. Music that was never started stays silent.</summary>
    public void music_resume() => music.Resume();

    /// <summary>Moves to that second, exact to the sample, whether playing or not. A time below 0 is that much silence first.</summary>
    public void music_seek(float time) => music.Seek(time);

    /// <summary>True from the start or a resume until a pause, a stop or the end of the sound.</summary>
    public bool music_isPlaying() => music.IsPlaying;

    /// <summary>1 is the music's own speed; the pitch changes with it.</summary>
    public void music_setSpeed(float speed) => music.SetSpeed(speed);

    /// <summary>
    /// The second of the music that is leaving the output now, on the time scale of the note files. It moves smoothly between
    /// buffers, never backwards but by a seek or a stop, and runs on after the sound has ended.
    /// </summary>
    public float music_time() => (float)music.Seconds;
}
