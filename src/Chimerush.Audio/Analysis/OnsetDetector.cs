namespace Chimerush.Audio;

/// <param name="Strength">How much the note stands out; 1 is usual for the music around it.</param>
internal readonly record struct Onset(double Seconds, float Strength);

/// <summary>Finds the moments at which bands grow louder than they, or their neighbours, just were.</summary>
internal static class OnsetDetector
{
    // A band is compared with its neighbours as they were, so that a vibrato, which only moves the pitch, adds nothing.
    private const int Lag = 2, PeakReach = 3, MeanReach = 10, Reach = 1;
    private const float Floor = 0.002f, Threshold = 2.5f;

    // A peak must stand out from the flux around it by a share as well as by an amount: bowed and blown notes waver on their own.
    private const float AboveAround = 1.5f;

    public static List<Onset> Find(Spectrogram spectrogram)
    {
        var frames = spectrogram.Frames;
        var flux = new float[frames.Count];
        for (int t = 0; t < flux.Length; t++)
        {
            for (int band = 0; band < frames[t].Length; band++)
            {
                float before = 0;
                for (int near = Math.Max(0, band - Reach); t >= Lag && near <= Math.Min(frames[t].Length - 1, band + Reach); near++)
                    before = Math.Max(before, frames[t - Lag][near]);
                if (frames[t][band] > before)
                    flux[t] += MathF.Log((frames[t][band] + Floor) / (before + Floor));
            }
        }

        float[] Around(int t, int reach) => flux[Math.Max(t - reach, 0)..Math.Min(t + reach + 1, flux.Length)];
        var peaks = Enumerable.Range(0, flux.Length)
            .Where(t => flux[t] > Threshold && flux[t] == Around(t, PeakReach).Max() && flux[t] > Around(t, MeanReach).Average() * AboveAround + Threshold)
            .ToList();
        float usual = peaks.Select(t => flux[t]).DefaultIfEmpty().Average();
        return [.. peaks.Select(t => new Onset((double)t / Spectrogram.FramesPerSecond, flux[t] / usual))];
    }
}
