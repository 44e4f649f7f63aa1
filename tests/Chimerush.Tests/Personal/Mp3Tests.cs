/*
 * Feeds the click fixtures, damaged copies of them and a repeated stream to NoteAnalyser,
 * Mp3Reader, Mp3Stretches and AudioPlugin. Analysis is judged by its onsets, duration and notes.
 * Playback goes through Played, which loads and starts a plugin of its own and renders it buffer
 * by buffer into mono samples, in which FirstSound and LastSound find the audible part. Those two
 * finders and Played must agree on 48,000 samples a second, or the times they give are wrong.
 */
namespace Chimerush.Tests;

/// <summary>What the analyser and the music player make of MP3 files of every kind, whole or damaged.</summary>
/// <remarks>Alone, because the memory that a test measures is the whole process's.</remarks>
[Collection(nameof(Mp3Tests))]
[CollectionDefinition(nameof(Mp3Tests), DisableParallelization = true)]
public class Mp3Tests
{
    /// <summary>
    /// Seconds at which the fixtures click: eight beats half a second apart, which is 120 a minute.
    /// </summary>
    private static readonly double[] Clicks = [0, 0.5, 1, 1.5, 2, 2.5, 3, 3.5];

    [Theory]
    [InlineData("clicks-cbr")]
    [InlineData("clicks-vbr")]
    [InlineData("clicks-mono")]
    [InlineData("clicks-22k")]
    [InlineData("clicks-48k")]
    public void EveryEncodingIsHeardWithItsNotesInPlace(string fixture)
    {
        byte[] mp3 = File.ReadAllBytes(PersonalFixture.Music(fixture));
        var analysis = NoteAnalyser.Analyse(new MemoryStream(mp3));
        // Extra onsets do not fail this; each click needs at least one within 30 ms.
        Assert.All(Clicks, click => Assert.Contains(analysis.Onsets, onset => Math.Abs(onset - click) <= 0.03));
        Assert.InRange(analysis.Notes.Duration, 5.5, 6.2);

        // Seven seconds outlast the longest duration allowed above, 6.2 s, so the player must have
        // stopped by itself when the recording ends.
        var (plugin, output) = Played(mp3, seconds: 7);

        // Heard one buffer after the start, with the coders' leading silence gone.
        Assert.InRange(FirstSound(output), 0.009, 0.03);
        Assert.InRange(LastSound(output), 3.6, 6.2);
        Assert.False(plugin.music_isPlaying());
    }

    // The analyser decodes a file some seconds at a time on several threads, each stretch led in by frames of the one before;
    // the player decodes it whole. Both must hear the same sound, to the sample, in damaged frames as well.
    [Theory]
    [InlineData("clicks-cbr", false, false)]
    [InlineData("clicks-vbr", false, false)]
    [InlineData("clicks-mono", false, false)]
    [InlineData("clicks-22k", false, false)]
    [InlineData("clicks-48k", false, false)]
    [InlineData("clicks-cbr", true, false)]
    [InlineData("clicks-cbr", false, true)]
    public void AFileDecodedInStretchesSoundsAsItDoesWhole(string fixture, bool scrambled, bool describedTwice)
    {
        byte[] mp3 = File.ReadAllBytes(PersonalFixture.Music(fixture));
        // Changes the bytes at 50, 4051, 8052 and so on, the same ones for both decoders, since
        // the damaged array feeds both.
        if (scrambled)
            mp3 = [.. mp3.Select((value, index) => index % 4001 == 50 ? (byte)(value ^ 0x5A) : value)];
        if (describedTwice)
            mp3 = WithDescriptionTwice(mp3);

        var whole = new List<float>();
        var reader = new Mp3Reader(new RepeatingStream(mp3, times: 5));
        while (reader.TryRead(out var stereo))
            whole.AddRange(stereo);

        var inStretches = new List<float>();
        var stretches = new Mp3Stretches(new RepeatingStream(mp3, times: 5));
        while (stretches.TryRead(out var stretch))
            inStretches.AddRange(Mp3Reader.Decoded(stretch));

        // The counts come first, so that lost or doubled samples show as two numbers; after that
        // the samples must match exactly, with no tolerance.
        Assert.Equal(whole.Count, inStretches.Count);
        Assert.True(whole.SequenceEqual(inStretches), "The stretches sound otherwise than the whole file.");
    }

    [Theory]
    [InlineData("empty")]
    [InlineData("words")]
    [InlineData("silence")]
    [InlineData("truncated")]
    [InlineData("scrambled")]
    public void AnyFileEndsInASongOrTheLoadersErrorAndPlaysAtMostSilence(string kind)
    {
        byte[] cbr = File.ReadAllBytes(PersonalFixture.Music("clicks-cbr"));
        byte[] mp3 = kind switch
        {
            "empty" => [],
            "words" => "ID3 and then only words"u8.ToArray(),
            "silence" => File.ReadAllBytes(PersonalFixture.Music("silence")),
            "truncated" => cbr[..(cbr.Length / 2)],
            _ => [.. cbr.Select((value, index) => index % 97 == 50 ? (byte)(value ^ 0x5A) : value)],
        };

        // Two outcomes pass: notes that can be played, or InvalidDataException. Any other
        // exception, a failed assertion included, goes past the catch and fails the test.
        try
        {
            var notes = NoteAnalyser.Analyse(new MemoryStream(mp3)).Notes;
            Assert.True(notes.Notes.Count >= 3 && notes.Bpm > 0);
        }
        catch (InvalidDataException)
        {
            // Half of the click file must still yield notes; the other kinds may be refused.
            Assert.NotEqual("truncated", kind);
        }

        var (_, output) = Played(mp3, seconds: 1, tolerant: true);
        Assert.All(output, sample => Assert.InRange(sample, -1, 1));
    }

    [Fact]
    public void AnHoursLongFileIsAnalysedForItsFirstQuarterOfAnHourInBoundedMemory()
    {
        byte[] cbr = File.ReadAllBytes(PersonalFixture.Music("clicks-cbr"));
        long before = GC.GetTotalMemory(forceFullCollection: true);
        var analysis = NoteAnalyser.Analyse(new RepeatingStream(cbr, times: 720));
        // Only what is still reachable after a full collection counts, so this measures what the
        // analysis keeps, not its peak while running.
        long kept = GC.GetTotalMemory(forceFullCollection: true) - before;

        Assert.InRange(analysis.Notes.Duration, 899, 901);
        // At most 16 MiB may stay. The lower bound is open because the collection can also free
        // older memory and make the difference negative.
        Assert.InRange(kept, long.MinValue, 16 << 20);
    }

    /// <summary>Loads the bytes into a player of its own, starts it, and records what it plays.</summary>
    private static (AudioPlugin Plugin, float[] Mono) Played(byte[] mp3, double seconds, bool tolerant = false)
    {
        const int Rate = 48_000, Buffer = 480;
        // The plugin's work runs inline on the calling thread, so a load is finished, or has
        // failed, before music_start is called. Without tolerant, a loader's error reaches the
        // test.
        var plugin = new AudioPlugin(Rate, new StoppedClock(), work =>
        {
            try
            {
                work();
            }
            catch (InvalidDataException) when (tolerant)
            {
                // The player is silent, as its loader said.
            }
        });
        plugin.music_load(mp3, mp3.Length);
        plugin.music_start();
        var mono = new List<float>();
        var buffer = new float[Buffer * 2];
        // Renders whole buffers of 480 stereo frames, 10 ms each: 7 s take 700 rounds. Left and
        // right alternate in the buffer, and their mean becomes one mono sample.
        for (int done = 0; done < seconds * Rate; done += Buffer)
        {
            plugin.Render(buffer);
            for (int i = 0; i < buffer.Length; i += 2)
                mono.Add((buffer[i] + buffer[i + 1]) / 2);
        }

        return (plugin, [.. mono]);
    }

    // The fixtures open with a tag, and then the frame that describes the file.
    private static byte[] WithDescriptionTwice(byte[] mp3)
    {
        // The tag's size stands in bytes 6 to 9 with seven bits in each, and leaves out the
        // 10-byte tag header. Bytes 0, 0, 1, 0 give 128, so the first frame starts at 138.
        int tag = 10 + (mp3[6] << 21 | mp3[7] << 14 | mp3[8] << 7 | mp3[9]);
        int description = tag + Mp3Header.Of(mp3.AsSpan(tag)).FrameLength;
        // The first part ends after the describing frame and the second begins with it again, so
        // the frame appears twice in a row.
        return [.. mp3[..description], .. mp3[tag..]];
    }

    /// <summary>
    /// Without any sound the index is -1 and the result is just below zero, which fails the range
    /// checks. LastSound has a lower threshold, so that a fading tail still counts.
    /// </summary>
    private static double FirstSound(float[] mono) => Array.FindIndex(mono, sample => MathF.Abs(sample) > 0.01) / 48_000.0;

    private static double LastSound(float[] mono) => Array.FindLastIndex(mono, sample => MathF.Abs(sample) > 1e-3) / 48_000.0;

    private sealed class StoppedClock : TimeProvider
    {
        /// <summary>
        /// Time stands still for the plugin, so the result does not depend on how fast the test
        /// machine renders.
        /// </summary>
        public override long GetTimestamp() => 0;
    }

    /// <summary>The same bytes over and over, as one endless file would read.</summary>
    private sealed class RepeatingStream(byte[] bytes, int times) : Stream
    {
        /// <summary>
        /// Counts over all the copies, not within one, and is therefore a long, like Length.
        /// </summary>
        private long position;

        public override bool CanRead => true;
        public override bool CanSeek => false;
        public override bool CanWrite => false;
        public override long Length => (long)bytes.Length * times;
        public override long Position { get => position; set => throw new NotSupportedException(); }

        public override int Read(byte[] buffer, int offset, int count)
        {
            // A read stops at the end of a copy, so callers must cope with short reads: with 100
            // bytes twice, a request for 50 at position 90 gives 10. At the very end the remainder
            // is 0, which signals the end of the stream. The array must not be empty, as its
            // length is a divisor.
            int read = (int)Math.Min(Math.Min(count, bytes.Length - position % bytes.Length), Length - position);
            Array.Copy(bytes, position % bytes.Length, buffer, offset, read);
            position += read;
            return read;
        }

        public override void Flush() { }
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();
        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    }
}
