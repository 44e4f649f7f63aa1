namespace Chimerush.Game;

/// <summary>The events of a Standard MIDI File, and the one tempo by which the game times them.</summary>
public sealed class MidiFile
{
    /// <summary>The exponent of a time signature in quarter notes.</summary>
    public const int QuarterNoteDenominator = 2;

    /// <summary>Beats of a 256th note; a larger exponent can only be damage.</summary>
    public const int MaxDenominator = 8;

    /// <summary>The highest key and the highest velocity.</summary>
    public const byte MaxDataValue = 127;

    private const string NotMidi = "Not a valid midi file!";
    private const uint HeaderBytes = 14;
    private const uint MicrosecondsPerMinute = 60_000_000;

    private uint MPQN = 500_000;

    /// <exception cref="InvalidDataException">The bytes are no MIDI file; the inner exception says why.</exception>
    public MidiFile(byte[] byteArray)
    {
        try
        {
            var file = new MidiBytes(byteArray, NotMidi);
            MidiHeader = ReadHeader(ref file, out uint trackCount);
            var tracks = new MidiBytes(byteArray.AsSpan((int)HeaderBytes), MidiTrackReader.InvalidTrack);
            while (Tracks.Count < trackCount)
                Tracks.Add(MidiTrackReader.Read(ref tracks));
        }
        catch (InvalidDataException failure)
        {
            throw new InvalidDataException("Midi Failed to Load!", failure);
        }
    }

    public MidiHeader MidiHeader { get; }

    public List<MidiTrack> Tracks { get; } = [];

    /// <summary>Beats of the time signature per minute, as of the last time that the tempo was set.</summary>
    public uint BPM { get; private set; } = 120;

    /// <summary>The time signature's denominator as a power of two. Setting it leaves <see cref="BPM"/> as it is.</summary>
    public uint Denominator
    {
        get;
        set => field = value <= MaxDenominator ? value : throw new InvalidDataException($"A beat cannot be a 2^{value}th note.");
    } = QuarterNoteDenominator;

    /// <summary>The tempo. Setting it recomputes <see cref="BPM"/>.</summary>
    public uint MicroSecondsPerQuarterNote
    {
        get => MPQN;
        set
        {
            MPQN = value > 0 ? value : throw new InvalidDataException("The tempo is 0.");
            uint quartersPerMinute = MicrosecondsPerMinute / value;
            BPM = (uint)Math.Round(Math.Pow(2, Denominator) * 0.25 * quartersPerMinute);
        }
    }

    /// <summary>The events of both types, track after track.</summary>
    public IEnumerable<MidiEvent> getAllMidiEventsofType(MidiChannelEvent eventChannelType, MidiMetaEvent eventMetaType) =>
        Tracks.SelectMany(track => track.MidiEvents).Where(e => e.midiChannelEvent == eventChannelType && e.midiMetaEvent == eventMetaType);

    private static MidiHeader ReadHeader(ref MidiBytes file, out uint trackCount)
    {
        if (!file.Take(4).SequenceEqual("MThd"u8))
            throw new InvalidDataException(NotMidi);

        file.Take(4); // The header's own length: it is always taken to be 6.
        int format = (int)file.BigEndian(2);
        trackCount = file.BigEndian(2);
        int division = (int)file.BigEndian(2);
        int ticks = division & 0x7FFF;
        return ticks > 0 ? new MidiHeader(ticks, format < 3 ? format : 0, division >> 15) : throw new InvalidDataException(NotMidi);
    }
}
