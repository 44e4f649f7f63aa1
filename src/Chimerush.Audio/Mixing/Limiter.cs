using System.Runtime.CompilerServices;

namespace Chimerush.Audio;

/// <summary>
/// Keeps the mix below full scale. It does not look ahead, which would delay every note; a soft knee rounds the first peak.
/// </summary>
internal sealed class Limiter(int sampleRate)
{
    private const float Knee = 0.6f;
    private const float Ceiling = 0.97f;
    private const float ReleaseSeconds = 0.25f;

    private readonly float release = MathF.Exp(-1 / (ReleaseSeconds * sampleRate));
    private float envelope;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Apply(Span<float> buffer)
    {
        const float Room = Ceiling - Knee;
        for (int i = 0; i + 1 < buffer.Length; i += Mixer.Channels)
        {
            float peak = MathF.Max(MathF.Abs(buffer[i]), MathF.Abs(buffer[i + 1]));
            envelope = MathF.Max(peak, envelope > Knee ? envelope * release : 0);
            if (envelope <= Knee)
                continue;

            float gain = (Knee + Room * MathF.Tanh((envelope - Knee) / Room)) / envelope;
            buffer[i] *= gain;
            buffer[i + 1] *= gain;
        }
    }
}
