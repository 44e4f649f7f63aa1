/*
 * Turns interleaved stereo samples into an array of band strengths for each hundredth of a second.
 * Add mixes them to mono into a buffer one window long; whenever that fills, AddFrame shapes and
 * transforms it, sums the bins into bands and slides the buffer on by a hop. Samples left over
 * wait there for the next call, so a piece may end after any sample pair.
 */
using NWaves.Transforms;

namespace Chimerush.Audio;

/// <summary>The strength of each band of pitch over time. It takes the sound piece by piece and keeps none of it.</summary>
internal sealed class Spectrogram
{
    public const int FramesPerSecond = 100;

    // Up to 16 kHz, where the hi-hat and the cymbals sound that keep time under a band.
    private const double WindowSeconds = 0.042, LowestHz = 40, HighestHz = 16_000, BandsPerOctave = 24;

    private readonly int rate;
    private readonly RealFft fft;
    private readonly float[] window, pending, shaped, real, imaginary;
    private readonly int[] edges;
    /// <summary>
    /// Starts at half a window, over silence, so that frame n is centred on n hundredths of a
    /// second.
    /// </summary>
    private int filled;

    public Spectrogram(int sampleRate)
    {
        rate = sampleRate;
        int length = (int)(WindowSeconds * rate), size = (int)System.Numerics.BitOperations.RoundUpToPowerOf2((uint)length);
        fft = new RealFft(size);
        window = [.. Enumerable.Range(0, length).Select(i => (1 - MathF.Cos(MathF.Tau * i / length)) * 2 / length)];
        (pending, shaped, real, imaginary, filled) = (new float[length], new float[size], new float[size], new float[size], length / 2);
        // Low bands narrower than a bin round down to the same edge; Distinct drops the repeats,
        // which would make bands with no bins.
        edges =
        [
            .. Enumerable.Range(0, (int)(BandsPerOctave * Math.Log2(Math.Min(HighestHz, rate / 2) / LowestHz)))
                .Select(band => (int)(LowestHz * Math.Pow(2, band / BandsPerOctave) * size / rate)).Distinct(),
        ];
    }

    public List<float[]> Frames { get; } = [];

    public double Seconds => (double)Frames.Count / FramesPerSecond;

    public void Add(ReadOnlySpan<float> stereo)
    {
        for (int i = 0; i < stereo.Length; i += Mixer.Channels)
        {
            pending[filled++] = (stereo[i] + stereo[i + 1]) / 2;
            if (filled == pending.Length)
                AddFrame();
        }
    }

    private void AddFrame()
    {
        for (int i = 0; i < window.Length; i++)
            shaped[i] = pending[i] * window[i];
        fft.Direct(shaped, real, imaginary);
        var bands = new float[edges.Length - 1];
        for (int band = 0; band < bands.Length; band++)
        {
            for (int bin = edges[band]; bin < edges[band + 1]; bin++)
                bands[band] += real[bin] * real[bin] + imaginary[bin] * imaginary[bin];
            bands[band] = MathF.Sqrt(bands[band]);
        }

        // The hops vary so that rounding does not add up: at 22,050 Hz they go 220, 221, 220, and
        // the frames stay at 100 a second.
        int hop = (int)((Frames.Count + 1L) * rate / FramesPerSecond - (long)Frames.Count * rate / FramesPerSecond);
        Frames.Add(bands);
        pending.AsSpan(hop).CopyTo(pending);
        filled -= hop;
    }
}
