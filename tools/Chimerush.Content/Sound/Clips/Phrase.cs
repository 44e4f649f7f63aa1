namespace Chimerush.Content;

/// <summary>
/// A line of music in equal steps of <paramref name="Step"/> seconds, separated by blanks. A step is a note ("C4" is middle C,
/// "F#5", "Bb3"), a chord ("C4+E4"), "-" to hold what came before, or "." for a rest. Bar lines, "|", are for the eye.
/// </summary>
public sealed record Phrase(double Step, string Steps, float Volume = 0.8f, int Semitones = 0)
{
    private const string Letters = "C D EF G A B";

    /// <summary>Start and length are in steps.</summary>
    public IEnumerable<(int Start, int Length, int Key)> Notes
    {
        get
        {
            string[] steps = Steps.Split([' ', '|', '\r', '\n'], StringSplitOptions.RemoveEmptyEntries);
            return
                from step in steps.Index()
                where step.Item is not ("-" or ".")
                let length = 1 + steps.Skip(step.Index + 1).TakeWhile(next => next == "-").Count()
                from name in step.Item.Split('+')
                select (step.Index, length, KeyOf(name) + Semitones);
        }
    }

    public Phrase Transposed(int semitones) => this with { Semitones = Semitones + semitones };

    private static int KeyOf(string name) =>
        Letters.IndexOf(name[0]) + name[1] switch { '#' => 1, 'b' => -1, _ => 0 } + (name[^1] - '0' + 1) * Pitch.Octave;
}
