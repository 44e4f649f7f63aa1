/*
 * These phrases are fixed data, which Orchestra assigns to instruments, shifting some by octaves
 * to suit their range.
 */
namespace Chimerush.Content;

/// <summary>The phrases, about two seconds each, that show off a family of instruments.</summary>
public static class Demos
{
    /// <summary>
    /// Twelve steps of 0.14 seconds make 1.68 seconds, and the three dashes let the last chord ring
    /// for four steps.
    /// </summary>
    public static readonly Phrase Keys = new(0.14, "C4+E5 G4 C5 E5 | F4+A5 C5 G5 F5 | C4+G4+E5 - - -");
    public static readonly Phrase Waltz = new(0.19, "G3+B4 D4+G4 D5 | C4+E5 E4+G4 F#5 | G3+B4+G5 - -");
    public static readonly Phrase Picking = new(0.12, "G3 D4 B4 G4 | C4 E4 C5 A4 | D4 F#4 G3+D4+B4 - - -");
    public static readonly Phrase Air = new(0.2, "G4 A4 C5 - E5 D5 C5 - -", Volume: 1);
    public static readonly Phrase Chimes = new(0.14, "E6 C6 G5 C6 | D6 A5 F6 D6 | C5+G5+E6 - - -");
    /// <summary>
    /// A rest cuts the note before it, where a dash would prolong it.
    /// </summary>
    public static readonly Phrase Riff = new(0.13, "A3 . C4 D4 . E4 G4 E4 | D4 C4 A4 - - -", Volume: 1);
    public static readonly Phrase Call = new(0.15, "F3 . C4 C4 F4 - C4 G4 | F3+C4+A4 - - -");
    public static readonly Phrase Pentatonic = new(0.09, "D4 E4 G4 A4 B4 D5 E5 - - G5 E5 - | G4+D5 - - - - -");
    public static readonly Phrase Hymn = new(0.45, "F3+C4+A4 G3+D4+B4 C3+E4+C5 -", Volume: 0.65f);
}
