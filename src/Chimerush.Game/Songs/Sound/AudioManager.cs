namespace Chimerush.Game;

/// <summary>Sounds every note of the tiles game, on the key pool or on the synthesizer, whichever the current instrument needs.</summary>
public sealed class AudioManager : SingletonMono<AudioManager>
{
    private const string PoolName = nameof(Instruments.Default);
    private const float NoteSeconds = 1.5f;
    private const int Channels = 8;

    /// <summary>The active back-end. Set before <see cref="Initialize"/>, it chooses the one to start with.</summary>
    public Mode mode = Mode.SOUND_POOL;

    /// <summary>The active instrument.</summary>
    public string soundName = "";

    /// <summary>While set nothing sounds: a long tile was let go early.</summary>
    public bool cancelSound;

    /// <summary>Synthesizer notes that wait for their note-off, oldest first.</summary>
    public readonly List<Note> notes = new(128);

    private short channel;

    public enum Mode
    {
        SOUND_POOL,
        SOUND_FONT,
    }

    /// <summary>Silences the melody of the button clicks.</summary>
    public bool MuteSFX { get; set; }

    public bool IsLoading => Synthesizer.IsLoading || SoundPool.IsLoading;

    public bool Initialized => !IsLoading;

    /// <summary>
    /// Starts loading the first instrument in the background. Poll <see cref="Initialized"/>: the callbacks are not called.
    /// </summary>
    public void Initialize(Action<float>? onProgress = null, Action? onCompleted = null)
    {
        if (mode == Mode.SOUND_FONT)
        {
            soundName = nameof(Instruments.GrandPiano);
            Synthesizer.SetGain(FontGain.Normal);
            Synthesizer.Load(soundName, parallel: true);
            Synthesizer.Start();
        }
        else
        {
            SoundPool.Load(parallel: true);
            soundName = PoolName;
        }
    }

    public void FinishLoading()
    {
        Synthesizer.FinishLoading();
        SoundPool.FinishLoading();
    }

    /// <summary>Switches the instrument. Only the pool ("Default") can load in the background; a font is ready when this returns.</summary>
    public void LoadSoundFont(string name, bool parallel)
    {
        if (name == soundName || (name == PoolName && mode == Mode.SOUND_POOL))
            return;

        Synthesizer.Stop();
        if (name == PoolName)
        {
            mode = Mode.SOUND_POOL;
            notes.Clear();
            Synthesizer.Unload();
            SoundPool.Load(parallel);
        }
        else
        {
            if (mode == Mode.SOUND_POOL)
                SoundPool.Unload();
            mode = Mode.SOUND_FONT;
            Synthesizer.Load(name, parallel: false);
            Synthesizer.Start();
        }

        soundName = name;
    }

    /// <summary>Sounds a note id at a volume from 0 to 1.</summary>
    public void PlaySound(int id, float volume)
    {
        if (cancelSound)
            return;
        if (mode == Mode.SOUND_POOL)
        {
            SoundPool.Play(id, volume);
            return;
        }

        short key = short.CreateSaturating(id);
        Synthesizer.NoteOn(channel, key, (short)(volume * AudioPlugin.FullVelocity));
        notes.Add(new Note(key, channel, Time.Real + NoteSeconds));
        channel = (short)((channel + 1) % Channels);
    }

    /// <summary>Takes the tiles' sound off, while a personal song plays.</summary>
    public void StopSession() => ForBackEnd(SoundPool.Pause, Synthesizer.Stop);

    public void StartSession() => ForBackEnd(SoundPool.Resume, Synthesizer.Start);

    protected override void OnUpdate()
    {
        int due = 0;
        for (; due < notes.Count && notes[due].time <= Time.Real; due++)
            Synthesizer.NoteOff(notes[due].channel, notes[due].key);
        notes.RemoveRange(0, due);
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
            ForBackEnd(SoundPool.Pause, Synthesizer.Pause);
        else
            ForBackEnd(SoundPool.Resume, Synthesizer.Resume);
    }

    protected override void OnApplicationQuit() => Synthesizer.Stop();

    private void ForBackEnd(Action pool, Action font) => (mode == Mode.SOUND_POOL ? pool : font)();

    /// <param name="time">When the note-off is due, in real seconds since the start.</param>
    public readonly record struct Note(short key, short channel, double time);
}
