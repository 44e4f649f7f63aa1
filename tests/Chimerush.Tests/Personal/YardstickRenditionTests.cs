using Chimerush.Content;

namespace Chimerush.Tests;

/// <summary>The yardstick must play what its note times claim: every note it lists sounds, and nothing else makes a note's attack.</summary>
public class YardstickRenditionTests
{
    private const byte NoteOnStatus = 0x90, NoteOffStatus = 0x80, ControlStatus = 0xB0, Expression = 11;

    // A drum sounds out whatever its length, so its notes may overlap.
    private const int DrumChannel = 9;

    // A bound line holds each note into the next, so a key played again must end as it begins again: its release would otherwise
    // silence the new note at once, and the listed note would not be heard.
    [Theory]
    [InlineData(Kind.Singer, "band")]
    [InlineData(Kind.Strings, "band")]
    public void AKeyPlayedAgainIsNeverStillSoundingWhenItBeginsAgain(Kind kind, string piece)
    {
        var messages = Arranged(kind, piece).Messages;
        var sounding = new HashSet<(int Channel, int Key)>();
        int repeats = 0, overlaps = 0;
        var lastEnded = new Dictionary<(int, int), long>();
        foreach (var message in InPlayingOrder(messages).Where(message => (message.Status & 0x0F) != DrumChannel))
        {
            var note = (message.Status & 0x0F, (int)message.First);
            if ((message.Status & 0xF0) == NoteOffStatus)
            {
                sounding.Remove(note);
                lastEnded[note] = Milliseconds(message.Seconds);
            }
            else if ((message.Status & 0xF0) == NoteOnStatus)
            {
                bool stillSounding = !sounding.Add(note);
                if (stillSounding)
                    overlaps++;
                if (stillSounding || (lastEnded.TryGetValue(note, out long ended) && ended == Milliseconds(message.Seconds)))
                    repeats++;
            }
        }

        Assert.True(repeats > 0, "the piece plays no key again straight after itself, so it shows nothing");
        Assert.Equal(0, overlaps);
    }

    // Each bowed note swells from soft to full, smoothly, and its swell ends before the next note of its voice: a step of the
    // controller after that note has begun would be an attack of its own in the middle of the new note.
    [Theory]
    [InlineData("band")]
    [InlineData("legato")]
    public void ABowedNoteSwellsSmoothlyAndOnlyUntilTheNextNoteOfItsVoice(string piece)
    {
        var messages = Arranged(Kind.Strings, piece).Messages;
        Assert.Contains(messages, IsExpression);
        foreach (var channel in messages.Where(IsExpression).Select(message => message.Status & 0x0F).Distinct())
        {
            var starts = messages.Where(message => (message.Status & 0xF0) == NoteOnStatus && (message.Status & 0x0F) == channel)
                .Select(message => Milliseconds(message.Seconds)).ToHashSet();
            int level = -1;
            foreach (var control in InPlayingOrder(messages).Where(message => IsExpression(message) && (message.Status & 0x0F) == channel))
            {
                bool restarts = starts.Contains(Milliseconds(control.Seconds));
                Assert.True(restarts || (control.Second >= level && control.Second - level <= 1),
                    FormattableString.Invariant($"channel {channel}: the swell steps from {level} to {control.Second} at {control.Seconds:F3} s"));
                level = control.Second;
            }
        }
    }

    private static Rendition Arranged(Kind kind, string piece)
    {
        string source = Path.Combine(Gallery.RepositoryRoot, "benchmarks", "pieces", piece + ".txt");
        var score = Score.FromPiece(piece, PieceSource.Parse(File.ReadAllText(source), piece));
        return Rendition.Of(score, kind, 30, seed: 7);
    }

    private static bool IsExpression(MidiMessage message) => (message.Status & 0xF0) == ControlStatus && message.First == Expression;

    // As the MIDI file holds them: by the millisecond, and at one millisecond the ends of notes before the starts.
    private static IEnumerable<MidiMessage> InPlayingOrder(IEnumerable<MidiMessage> messages) =>
        messages.OrderBy(message => Milliseconds(message.Seconds)).ThenBy(message => (message.Status & 0xF0) == NoteOnStatus ? 1 : 0);

    private static long Milliseconds(double seconds) => (long)Math.Round(Math.Max(seconds, 0) * 1000);
}
