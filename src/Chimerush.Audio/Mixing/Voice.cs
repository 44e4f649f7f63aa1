/*
 * Resamples one clip into the mix, and is reused for clip after clip. Start sets it going, then
 * each stretch goes through MixInto or Skip. Both first ask Prepare, which frees a finished voice
 * and takes over the owner's volume and pause. End only begins a fade, so the clip is let go in a
 * later Prepare.
 */
using System.Runtime.CompilerServices;

namespace Chimerush.Audio;

/// <summary>One clip being played at some speed. Every change of its gain after the start is a short ramp, so nothing clicks.</summary>
internal sealed class Voice(int outputRate)
{
    private const float RampSeconds = 0.01f;
    private const float FromPcm = 1f / 32768;

    private AudioClip? clip;
    private double position;
    private double step;
    private float gain;
    private float target;
    private float slope;

    public bool IsFree => clip is null;

    /// <summary>Whether it is fading out for good.</summary>
    public bool IsEnding { get; private set; }

    /// <summary>Output frames since the start.</summary>
    public long Age { get; private set; }

    /// <summary>The channel that it plays for, whose volume and pause it follows.</summary>
    public ClipChannel? Owner { get; private set; }

    public void Start(AudioClip sound, float speed, float volume, ClipChannel? owner)
    {
        (clip, Owner, IsEnding, Age, position) = (sound, owner, false, 0, 0);
        // Clip frames per output frame: a 44100 Hz clip at speed 1 on a 48000 Hz output moves
        // 0.91875 each time.
        step = (double)speed * sound.SampleRate / outputRate;
        gain = target = volume;
    }

    public void End()
    {
        // From here Prepare no longer follows the owner, whose volume would otherwise pull the
        // fade back up.
        IsEnding = true;
        RampTo(0);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void MixInto(Span<float> buffer)
    {
        if (!Prepare())
            return;

        var samples = clip!.Samples;
        int width = clip.Channels;
        int last = clip.Frames - 1;
        for (int i = 0; i + 1 < buffer.Length && position < last; i += Mixer.Channels, position += step)
        {
            if (gain != target)
                gain = gain < target ? MathF.Min(gain + slope, target) : MathF.Max(gain - slope, target);

            int frame = (int)position;
            float t = (float)(position - frame);
            // At either end of the clip the missing outer neighbour is replaced by the edge frame;
            // the loop's bound keeps c inside.
            int a = Math.Max(frame - 1, 0) * width, b = frame * width, c = b + width, d = Math.Min(frame + 2, last) * width;
            float left = Interpolation.Cubic(samples[a], samples[b], samples[c], samples[d], t);
            float right = width == 1 ? left : Interpolation.Cubic(samples[a + 1], samples[b + 1], samples[c + 1], samples[d + 1], t);
            buffer[i] += left * gain * FromPcm;
            buffer[i + 1] += right * gain * FromPcm;
        }

        Age += buffer.Length / Mixer.Channels;
    }

    public void Skip(int frames)
    {
        if (!Prepare())
            return;
        // Nobody hears a jump, so the ramp is finished at once; an ending voice is then freed by
        // the next Prepare.
        gain = target;
        position += step * frames;
        Age += frames;
    }

    /// <returns>Whether the voice moves on.</returns>
    private bool Prepare()
    {
        if (clip is null)
            return false;
        if (position >= clip.Frames - 1 || (IsEnding && gain == 0))
        {
            (clip, Owner) = (null, null);
            return false;
        }

        if (Owner is null || IsEnding)
            return true;
        bool paused = Owner.IsPaused;
        RampTo(paused ? 0 : Owner.Volume);
        // A paused voice moves on until its fade reaches 0, then keeps its position.
        return !paused || gain > 0;
    }

    private void RampTo(float volume)
    {
        // Prepare calls this for every stretch; recomputing the slope midway would stretch the
        // ramp.
        if (volume == target)
            return;
        target = volume;
        slope = MathF.Abs(target - gain) / (RampSeconds * outputRate);
    }
}
