namespace Chimerush.Audio;

/// <param name="Strength">How much the note stands out; 1 is usual for the music around it.</param>
internal readonly record struct Onset(double Seconds, float Strength);

/// <summary>Finds the moments at which bands grow louder than they, or their neighbours, just were.</summary>
internal static class OnsetDetector
{
    private const int Lag = 2, PeakReach = 3, MeanReach = 10;
    private const float Floor = 0.002f, Threshold = 2.5f;

    public static List<Onset> Find(Spectrogram spectrogram)
    {
        var frames = spectrogram.Frames;
        var flux = new float[frames.Count];
        for (int t = 0; t < flux.Length; t++)
        {
            for (int band = 1; band < frames[t].Length - 1; band++)
            {
                float before = t < Lag ? 0 : Math.Max(frames[t - Lag][band], Math.Max(frames[t - Lag][band - 1], frames[t - Lag][band + 1]));
                if (frames[t][band] > before)
                    flux[t] += MathF.Log((frames[t][band] + Floor) / (before + Floor));
            }
        }

        float[] Around(int t, int reach) => flux[Math.Max(t - reach, 0)..Math.Min(t + reach + 1, flux.Length)];
        var peaks = Enumerable.Range(0, flux.Length)
            .Where(t => flux[t] > Threshold && flux[t] == Around(t, PeakReach).Max() && flux[t] > Around(t, MeanReach).Average() + Threshold)
            .ToList();
        float usual = peaks.Select(t => flux[t]).DefaultIfEmpty().Average();
        return [.. peaks.Select(t => new Onset((double)t / Spectrogram.FramesPerSecond, flux[t] / usual))];
    }
}
