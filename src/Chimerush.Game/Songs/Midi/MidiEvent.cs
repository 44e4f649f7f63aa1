namespace Chimerush.Game;

/// <summary>The kinds of channel message.</summary>
public enum MidiChannelEvent
{
    None,
    Note_On,
    Note_Off,
    Note_Aftertouch,
    Controller,
    Program_Change,
    Channel_Aftertouch,
    Pitch_Bend,
}

/// <summary>The type byte of a meta event. Only the types that the game looks at have a name.</summary>
public enum MidiMetaEvent
{
    None = -1,
    Tempo = 0x51,
    Time_Signature = 0x58,
}

/// <summary>One event of a track: a channel message or a meta event.</summary>
public sealed class MidiEvent
{
    /// <summary>Ticks since the event before.</summary>
    public uint deltaTime;

    /// <summary>Ticks since the start of the track.</summary>
    public ulong deltaTimeFromStart;

    public MidiMetaEvent midiMetaEvent = MidiMetaEvent.None;

    public MidiChannelEvent midiChannelEvent;

    /// <summary>The first data byte: a note's key.</summary>
    public byte parameter1;

    /// <summary>The second data byte: a note's velocity.</summary>
    public byte parameter2;

    public byte channel;

    /// <summary>A tempo's microseconds per quarter note, or the four bytes of a time signature; otherwise empty.</summary>
    public uint[] Parameters = [];
}

/// <param name="TimeFormat">The top bit of the header's division: 1 when it counts frames.</param>
public sealed record MidiHeader(int deltaTicksPerQuarterNote, int MidiFormat, int TimeFormat);

public sealed record MidiTrack(List<MidiEvent> MidiEvents);
