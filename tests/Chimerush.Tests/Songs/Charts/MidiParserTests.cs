/*
 * Checks MidiParser on files assembled from hexadecimal tracks: how the header events set the
 * tempo, how presses and releases pair up into notes, and what is refused. Parse hands the parser
 * an empty MidiData to fill and returns it.
 */
using static Chimerush.Tests.SampleSongs;

namespace Chimerush.Tests;

public sealed class MidiParserTests
{
    /// <summary>
    /// Key 60 at full velocity, released after 480 ticks: the two bytes 83 60 stand for 3 * 128 +
    /// 96.
    /// </summary>
    private const string QuarterNote = "00 903C7F 8360 803C00";
    private const string SixEight = "00 FF5804 06031808 ";
    private const string Tempo100 = "00 FF5103 0927C0 ";

    /// <summary>
    /// 600000 microseconds a quarter make 100 beats a minute. The denominator is an exponent, 3 for
    /// eighths, and eighths double the count to 200. Without a tempo event the result stays 120,
    /// even in six-eight.
    /// </summary>
    [Theory]
    [InlineData(SixEight, 120, 3, 0.5)]
    [InlineData(Tempo100, 100, 2, 0.6)]
    [InlineData(Tempo100 + SixEight, 200, 3, 0.6)]
    [InlineData(Tempo100 + "00 FF5103 03D090 ", 100, 2, 0.6)]
    public void The_first_tempo_and_signature_time_the_whole_song(string meta, int bpm, int denominator, double quarterSeconds)
    {
        var midi = Parse(Midi(480, meta, QuarterNote));

        Assert.Equal((bpm, denominator, 480f), (midi.beatsPerMinute, midi.denominator, midi.deltaTickPerQuarterNote));
        Assert.Empty(midi.notesData[0]);
        Assert.Equal(quarterSeconds, midi.notesData[1].Single().duration, 4);
    }

    [Fact]
    public void Notes_pair_last_in_first_out_across_channels_and_other_messages()
    {
        // Two presses of one key, the second by running status; a program change; a system message; two kinds of release;
        // a note of no length; a key that is never released.
        var midi = Parse(Midi(100, "00 903C7F 0A 3C40  00 C005  05 F0 0102 F7  05 913C00 0A 803C00  00 904001 00 4000  00 417F"));

        // Notes are listed as they are released. The release at tick 20 ends the press of tick 10,
        // and the one at 30 ends that of tick 0. Volume is velocity over 127.
        Assert.Equal(
            [(60, 10, 10, 64 / 127f), (60, 0, 30, 1f), (64, 30, 0, 1 / 127f)],
            midi.notesData[0].Select(note => (note.nodeID, note.tickAppear, note.durationInTick, note.volume)));
        // Ten ticks of 100 to the quarter, at half a second a quarter.
        Assert.Equal(0.05, midi.notesData[0][0].timeAppear, 5);
    }

    public static TheoryData<string, byte[]> Unreadable => new()
    {
        { "Not a valid midi file!", "<html>Sorry</html>"u8.ToArray() },
        { "Not a valid midi file!", Midi(0, QuarterNote) },
        { "Invalid track!", Midi(480, QuarterNote)[..^1] },
        { "Invalid track!", Midi(480, "00 FF01 FFFFFF7F") },
        { "Invalid track!", Midi(480, "00 F0 0102") },
        { "Invalid track!", Midi(480, "00 3C7F") },
        { "Invalid Var Int", Midi(480, "8080808000 903C7F") },
        { "tempo is 0", Midi(480, "00 FF5103 000000") },
        { "without being held", Midi(480, "00 803C00") },
    };

    [Theory]
    [MemberData(nameof(Unreadable))]
    public void An_unreadable_file_is_refused_whole(string reason, byte[] file)
    {
        var midi = new MidiData();

        // The parser must leave the caller's MidiData untouched when it throws, so no half-read
        // song remains. The reason may sit in an inner exception, hence GetBaseException.
        var failure = Assert.Throws<InvalidDataException>(() => MidiParser.ParseNotesData(file, ref midi));

        Assert.Contains(reason, failure.GetBaseException().Message);
        Assert.Equal((0f, 0), (midi.beatsPerMinute, midi.notesData.Count));
    }

    private static MidiData Parse(byte[] file)
    {
        var midi = new MidiData();
        MidiParser.ParseNotesData(file, ref midi);
        return midi;
    }
}
