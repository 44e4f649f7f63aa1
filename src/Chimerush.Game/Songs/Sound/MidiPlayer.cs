namespace Chimerush.Game;

/// <summary>Sounds the notes of tapped tiles, and the menus' melody, which moves on by one chord with every button click.</summary>
public sealed class MidiPlayer : SingletonMono<MidiPlayer>
{
    private const int MelodyTrack = 1;
    private const float MelodyVolume = 0.8f;

    // A note due sooner than this belongs to the tap itself.
    private const float ShortestWait = 0.02f;

    private readonly Queue<List<int>> queueNoteData = [];
    private readonly DelayedNotes delayed;

    public MidiPlayer() => delayed = Add(new DelayedNotes());

    /// <summary>The built-in melody, for <see cref="LoadSong"/>.</summary>
    public byte[]? backgroundMidiFile => Engine.Current.Resources.Bytes("BackgroundMelody");

    /// <summary>There is nothing to prepare; reaching the player is enough to make it listen to the buttons.</summary>
    public void Initialize() { }

    /// <summary>Takes the melody from track 1 of a MIDI file. A file that has none, or cannot be read, leaves the buttons silent.</summary>
    public void LoadSong(byte[]? midiData)
    {
        if (midiData is null)
            return;

        queueNoteData.Clear();
        var data = new MidiData();
        AudioLibrary.TryLoad(() => MidiParser.ParseNotesData(midiData, ref data));
        if (!data.notesData.TryGetValue(MelodyTrack, out var notesData))
            return;
        foreach (var chord in notesData.GroupBy(note => note.timeAppear).OrderBy(chord => chord.Key))
            queueNoteData.Enqueue([.. chord.Select(note => note.nodeID)]);
    }

    /// <summary>Plays the melody's next chord; after the last comes the first.</summary>
    public void PlayNextNote()
    {
        if (queueNoteData.Count == 0 || AudioManager.Instance is { MuteSFX: true } or { Initialized: false })
            return;
        var chord = queueNoteData.Dequeue();
        queueNoteData.Enqueue(chord);
        PlayAudioNotes(chord);
    }

    /// <summary>Sounds a tile's notes.</summary>
    /// <param name="timeRatio">How much faster than written the song is being played.</param>
    /// <param name="respectTimeStampDifferent">Whether the notes keep their distance in time from the first, or all sound at once.</param>
    /// <param name="delay">Seconds of the song's time to wait before the first note.</param>
    public void PlayPianoNotes(
        IReadOnlyList<NoteData>? listNotes, float timeRatio = 1, bool respectTimeStampDifferent = true, float delay = 0)
    {
        for (int i = 0; i < listNotes?.Count; i++)
        {
            var note = listNotes[i];
            float wait = respectTimeStampDifferent ? (note.timeAppear - listNotes[0].timeAppear + delay) / timeRatio : 0;
            if (wait >= ShortestWait && float.IsFinite(wait))
                delayed.Play(note.nodeID, note.volume, wait);
            else
                PlayPianoNote(note.nodeID, note.volume);
        }
    }

    public void PlayPianoNote(int noteID, float volume) => AudioManager.Instance.PlaySound(noteID, volume);

    public void PlayAudioNotes(IReadOnlyList<int>? noteID)
    {
        for (int i = 0; i < noteID?.Count; i++)
            PlayPianoNote(noteID[i], MelodyVolume);
    }

    protected override void OnEnable() => Engine.Current.Stage.Router.ButtonClicked += PlayNextNote;

    protected override void OnDisable() => Engine.Current.Stage.Router.ButtonClicked -= PlayNextNote;
}
