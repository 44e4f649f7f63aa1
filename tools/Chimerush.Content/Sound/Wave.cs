using System.Runtime.InteropServices;
using NVorbis;

namespace Chimerush.Content;

/// <summary>Sound being worked on: interleaved samples with full scale at ±1.</summary>
public sealed record Wave(float[] Samples, int Rate, int Channels)
{
    public int Frames => Samples.Length / Channels;

    public float Peak => Samples.Aggregate(0f, (peak, sample) => Math.Max(peak, Math.Abs(sample)));

    /// <summary>The RMS of the loudest tenth of a second, which is about how loud a short note seems.</summary>
    public float Loudness
    {
        get
        {
            int window = Rate / 10 * Channels;
            double sum = 0, most = 0;
            for (int i = 0; i < Samples.Length; i++)
            {
                sum += Samples[i] * Samples[i] - (i < window ? 0 : Samples[i - window] * Samples[i - window]);
                most = Math.Max(most, sum);
            }

            return (float)Math.Sqrt(most / window);
        }
    }

    public static Wave FromOgg(Stream ogg, double atMostSeconds = 60)
    {
        using var reader = new VorbisReader(ogg);

        // The decoder never returns from a read past the end of some streams.
        var samples = new float[Math.Min(reader.TotalSamples, (long)(atMostSeconds * reader.SampleRate)) * reader.Channels];
        reader.ReadSamples(samples, 0, samples.Length);
        return new Wave(samples, reader.SampleRate, reader.Channels);
    }

    /// <summary>A mono wave from a function of the time in seconds, which is asked in order.</summary>
    public static Wave Generate(double seconds, int rate, Func<double, double> sample) =>
        new([.. Enumerable.Range(0, (int)(seconds * rate)).Select(frame => (float)sample((double)frame / rate))], rate, 1);

    /// <summary>The first frame that reaches that share of the peak.</summary>
    public int Onset(float share)
    {
        float threshold = Peak * share;
        return Array.FindIndex(Samples, sample => Math.Abs(sample) >= threshold) / Channels;
    }

    /// <summary>Without the near-silence before the note.</summary>
    public Wave StartingAtOnset()
    {
        const float Audible = 0.04f;
        const double LeadIn = 0.0005;
        return From(Onset(Audible) - (int)(LeadIn * Rate)).Faded(LeadIn, 0);
    }

    public Wave From(int frame) => this with { Samples = Samples[(Math.Max(frame, 0) * Channels)..] };

    public Wave First(double seconds) => this with { Samples = Samples[..(Math.Min(Frames, (int)(seconds * Rate)) * Channels)] };

    /// <summary>Without the end that stays below that share of the peak.</summary>
    public Wave WithoutTail(float share)
    {
        float threshold = Peak * share;
        return First((Array.FindLastIndex(Samples, sample => Math.Abs(sample) >= threshold) / Channels + 1.0) / Rate);
    }

    /// <summary>Multiplied by a gain that depends on the time in seconds.</summary>
    public Wave Shaped(Func<double, double> gain) =>
        this with { Samples = [.. Samples.Select((sample, i) => (float)(sample * gain((double)(i / Channels) / Rate)))] };

    public Wave Scaled(double gain) => Shaped(_ => gain);

    public Wave Faded(double inSeconds, double outSeconds)
    {
        double length = (double)Frames / Rate;
        return Shaped(time => Ramp(time, inSeconds) * Ramp(length - time, outSeconds));

        static double Ramp(double time, double span) => time >= span ? 1 : 0.5 - 0.5 * Math.Cos(Math.PI * time / span);
    }

    public Wave Mono() =>
        Channels == 1 ? this : new([.. Enumerable.Range(0, Frames).Select(i => (Samples[2 * i] + Samples[2 * i + 1]) / 2)], Rate, 1);

    /// <summary>By cubic interpolation, with no filter: for sound that has nothing near the lower rate's limit.</summary>
    public Wave Resampled(int rate)
    {
        if (rate == Rate)
            return this;
        var result = new float[(int)((long)Frames * rate / Rate) * Channels];
        for (int i = 0; i < result.Length; i++)
        {
            double position = (double)(i / Channels) * Rate / rate;
            float At(int offset) => Samples[Math.Clamp((int)position + offset, 0, Frames - 1) * Channels + i % Channels];
            result[i] = Interpolation.Cubic(At(-1), At(0), At(1), At(2), (float)(position % 1));
        }

        return new Wave(result, rate, Channels);
    }

    public byte[] ToPcm()
    {
        short[] pcm = Array.ConvertAll(Samples, sample => short.CreateSaturating(MathF.Round(sample * short.MaxValue)));
        return MemoryMarshal.AsBytes(pcm.AsSpan()).ToArray();
    }

    public AudioClip ToClip() => new(ToPcm(), Rate, Channels);
}
