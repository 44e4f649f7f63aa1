namespace Chimerush.Audio;

/// <summary>The ranges of note ids. Below <see cref="Keys"/> an id is a MIDI key number.</summary>
public static class NoteIds
{
    public const int Keys = 128;
    public const int LowestPianoKey = 12;
    public const int HighestPianoKey = 108;

    public const int Rest = 200;

    /// <summary>In a chart, a name that the instrument does not have. It is silent.</summary>
    public const int Unknown = 201;

    /// <summary>In a chart, the tile note of a duet's part. It is silent itself.</summary>
    public const int DuetTile = 202;

    /// <summary>Added to a key number: that key on the bass.</summary>
    public const int Bass = 1000;

    /// <summary>Added to a key number: that piece of the drum kit.</summary>
    public const int Drums = 3000;
}
