namespace Chimerush.Game;

/// <summary>The welcome's piano piece. Its beat is the lesson's, so that the tiles there seem to play it.</summary>
public sealed class IntroMusic : Node
{
    private const int Held = 0;
    private const int BeatsPerBar = 3;

    // One MIDI key a beat; the lesson begins on the eighth.
    private static readonly int[] Melody =
    [
        79, Held, 76, 84, Held, 83, 79,
        72, 76, 79, 81, 79, 76, 77, Held, Held, 79, Held, Held,
        76, 79, 84, 86, 83, 79, 81, Held, Held, 83, Held, Held,
        84, 79, 76, 77, 81, 83, 84, Held, Held,
    ];

    // The bass note of each bar, over which its fifth and octave are broken.
    private static readonly int[] Roots = [48, 45, 43, 48, 45, 41, 43, 48, 43, 41, 43, 48, 43, 48];

    /// <summary>0 to 1.</summary>
    public float Volume { get; private set; } = 1;

    public void Play() => Run(Perform());

    public Tween FadeOut(double seconds)
    {
        float from = Volume;
        return Tween(seconds, t => Volume = from * (1 - t), Ease.Linear).As(nameof(Volume));
    }

    private IEnumerator<Wait> Perform()
    {
        // The piece starts with a short bar, so that a full one begins with the lesson.
        const int skippedBeats = 2;
        foreach (var (index, key) in Melody.Index())
        {
            var (bar, beat) = Math.DivRem(index + skippedBeats, BeatsPerBar);
            Sound(key, 0.75f);
            Sound(Roots[bar] + beat switch { 0 => 0, 1 => 7, _ => 12 }, beat == 0 ? 0.5f : 0.35f);
            yield return Wait.Seconds(TapLesson.BeatSeconds);
        }
    }

    private void Sound(int key, float loudness)
    {
        if (key != Held && Volume > 0)
            MidiPlayer.Instance.PlayPianoNote(key, loudness * Volume);
    }
}
