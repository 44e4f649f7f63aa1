/*
 * Decodes the track chunk at the caller's cursor and leaves that cursor just behind it, so
 * successive calls read successive tracks. Read walks the chunk event by event, summing ticks, and
 * passes each new event to ReadMeta or ReadChannelMessage to be filled in. Malformed or truncated
 * data throws, so no partial track is returned.
 */
namespace Chimerush.Game;

/// <summary>Turns one track chunk of a MIDI file into its events.</summary>
internal static class MidiTrackReader
{
    public const string InvalidTrack = "Invalid track!";

    private const byte FirstStatus = 0x80;
    private const byte FirstSystemStatus = 0xF0;
    private const byte EndOfSystemMessage = 0xF7;
    private const byte MetaStatus = 0xFF;

    public static MidiTrack Read(ref MidiBytes file)
    {
        if (!file.Take(4).SequenceEqual("MTrk"u8))
            throw new InvalidDataException(InvalidTrack);

        // The slice confines the loop to this chunk: an event that overruns it throws instead of
        // eating into the next track.
        var bytes = new MidiBytes(file.Take(file.BigEndian(4)), InvalidTrack);
        var events = new List<MidiEvent>();
        ulong tick = 0;
        byte runningStatus = 0;
        while (!bytes.IsAtEnd)
        {
            uint delta = bytes.VarInt();
            var next = new MidiEvent { deltaTime = delta, deltaTimeFromStart = tick += delta };
            // A data byte here stays unread and reuses the last channel status; meta and system
            // messages leave that status alone. Before any channel message it is 0, which
            // ReadChannelMessage rejects.
            byte status = bytes.Peek() < FirstStatus ? runningStatus : bytes.Byte();
            if (status is >= FirstSystemStatus and < MetaStatus)
            {
                // The message is dropped, but its delta is already in tick, so later events keep
                // their time.
                bytes.SkipPast(EndOfSystemMessage);
                continue;
            }

            if (status == MetaStatus)
                ReadMeta(ref bytes, next);
            else
                ReadChannelMessage(ref bytes, runningStatus = status, next);
            events.Add(next);
        }

        return new MidiTrack(events);
    }

    private static void ReadMeta(ref MidiBytes bytes, MidiEvent meta)
    {
        meta.midiMetaEvent = (MidiMetaEvent)bytes.Byte();
        // Taking the declared length steps over whatever the switch leaves unread. Tempo bytes 07
        // A1 20 give 500,000.
        var data = new MidiBytes(bytes.Take(bytes.VarInt()), InvalidTrack);
        meta.Parameters = meta.midiMetaEvent switch
        {
            MidiMetaEvent.Tempo => [data.BigEndian(3)],
            MidiMetaEvent.Time_Signature => [data.Byte(), data.Byte(), data.Byte(), data.Byte()],
            _ => [],
        };
    }

    private static void ReadChannelMessage(ref MidiBytes bytes, byte status, MidiEvent message)
    {
        var kind = (status >> 4) switch
        {
            0x8 => MidiChannelEvent.Note_Off,
            0x9 => MidiChannelEvent.Note_On,
            0xA => MidiChannelEvent.Note_Aftertouch,
            0xB => MidiChannelEvent.Controller,
            0xC => MidiChannelEvent.Program_Change,
            0xD => MidiChannelEvent.Channel_Aftertouch,
            0xE => MidiChannelEvent.Pitch_Bend,
            _ => throw new InvalidDataException(InvalidTrack),
        };
        message.channel = (byte)(status & 0x0F);
        message.parameter1 = DataByte(ref bytes);
        // These two kinds carry one data byte; reading another would swallow the next delta.
        if (kind is not (MidiChannelEvent.Program_Change or MidiChannelEvent.Channel_Aftertouch))
            message.parameter2 = DataByte(ref bytes);
        // A press at velocity 0 counts as a release, so 90 3C 00 lets MidiParser close the note.
        message.midiChannelEvent = kind == MidiChannelEvent.Note_On && message.parameter2 == 0 ? MidiChannelEvent.Note_Off : kind;
    }

    // Sloppy editors write velocities above 127; such a file is still worth playing.
    private static byte DataByte(ref MidiBytes bytes) => Math.Min(bytes.Byte(), MidiFile.MaxDataValue);
}
