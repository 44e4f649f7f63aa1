using Chimerush.Game;
using static Chimerush.Game.Instruments;

namespace Chimerush.Content;

/// <summary>The game's own music outside the songs.</summary>
public static class Jingles
{
    /// <summary>Each step is one button click, so there are no rests, and any stretch of it has to sound whole.</summary>
    public static readonly Phrase Melody = new(0.5, """
        C4+E5 G5 D5 E5 | A3+C5 E5 A5 G5 | F3+A4+F5 C5 E5 D5 | G3+B4 D5 G5 F5
        C4+G4+E5 G5 C6 B5 | A3+E4+A5 E5 C5 E5 | D4+F4+D5 A5 G3+F5 D5 | C4+E4+C5 G4 A4 B4
        F3+A4+C5 F5 A5 G5 | E3+G4+E5 B4 G5 E5 | D3+F4+F5 A4 D5 E5 | G3+B4+D5 G4 B4 D5
        A3+C5+E5 A5 G5 E5 | F3+A4+F5 A5 C6 A5 | G3+C5+G5 E5 G3+B4+F5 D5 | C3+G4+E5 D5 C4+E4+C5 G4
        """);

    /// <summary>Each clip's resource, how long it rings on after its last note in seconds, and who plays what.</summary>
    public static readonly (string Resource, double Tail, (Instruments, Phrase)[] Lines)[] All =
    [
        ("Sounds/LevelUp", 1.2,
        [
            (Default, new(0.1, "C4+G4 C5 E5 F4+A5 - F5 G4+B5 - G5 C3+G4+E5+C6 - - -", 0.7f)),
            (ChristmasBell, new(0.1, ". . . A5 - . B5 - . C6 E6 G6 C7", 0.45f)),
            (OrchestralStrings, new(0.3, "C4+E4 C4+F4 D4+G4 C4+E4+G4 -", 0.3f)),
        ]),
        ("InstrumentDemo/Magical02", 1.2,
        [
            (Harp, new(0.055, "D4 F#4 A4 B4 D5 E5 F#5 A5 B5 D6 - - - - - - - -", 0.6f)),
            (Celeste, new(0.11, ". . . . A6 F#6 D7 A6 E7 D6+F#7 - -", 0.5f)),
        ]),
        ("Sounds/Diamond", 0.35, [(ChristmasBell, new(0.05, "G6 D7 -", 0.8f))]),
        ("Sounds/WheelTick", 0.06, [(Xylophone, new(0.03, "E6", 0.6f))]),
        ("Sounds/Prize", 1,
        [
            (SynthBrass, new(0.11, "C4+F4 . F4+A4 G4+Bb4 A4+C5 - G4+E5 . F4+A4+F5 - - - -", 0.55f)),
            (ChristmasBell, new(0.055, ". . . . . . . . . . . . . . . . F6 A6 C7 F7 - - - -", 0.5f)),
            (Default, new(0.44, "F2+F3 C3+C4 F2+F3", 0.5f)),
        ]),
        ("Sounds/Star", 0.7, [(Celeste, new(0.06, "C6 G6 C6+E7 - - -", 0.75f))]),
    ];
}
