namespace Chimerush.Game;

/// <summary>The kinds of tile. The numbers are stored in compiled charts.</summary>
public enum TileType
{
    Empty = 0,
    Normal = 1,
    Tapped = 2,
    Bonus = 3,
    Heart = 4,
    Error = 5,
    LongNoteHead = 6,
    LongNote = 7,
    LongNoteTapped = 8,

    /// <summary>One of two notes struck together.</summary>
    Dual = 9,

    /// <summary>Three notes struck together.</summary>
    Big = 10,
}
