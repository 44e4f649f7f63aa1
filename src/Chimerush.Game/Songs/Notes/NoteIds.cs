namespace Chimerush.Game;

/// <summary>The note ids that are not plain piano keys.</summary>
public static class NoteIds
{
    public const int Rest = 200;

    /// <summary>A name that the instrument does not have. It is silent.</summary>
    public const int Unknown = 201;

    /// <summary>The tile note of a duet's part. It is silent itself.</summary>
    public const int DuetTile = 202;

    /// <summary>Added to a key number to name that key on the bass.</summary>
    public const int Bass = 1000;

    /// <summary>Added to a percussion key number to name that drum.</summary>
    public const int Drum = 3000;
}
