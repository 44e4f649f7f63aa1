namespace Chimerush.Game;

/// <summary>
/// What each slot of a song list holds. While a promotion remains unclicked, a promotion card takes each of the configured
/// positions and the list has a slot more for each position; once they have all been clicked, the list keeps one slot fewer
/// than that and no cards. Songs fill the other slots in order, and slots past the last song stay empty.
/// </summary>
public sealed class SongListSlots
{
    /// <summary>Marks a slot that holds a promotion card.</summary>
    public const int Promotion = -1;

    /// <summary>Marks a slot that holds nothing.</summary>
    public const int Empty = -2;

    private readonly List<int> slots = [];

    /// <summary>The number of slots, which is the list's length in rows.</summary>
    public int Count => slots.Count;

    /// <summary>The index of the song in a slot, or <see cref="Promotion"/> or <see cref="Empty"/>.</summary>
    public int this[int slot] => slots[slot];

    /// <summary>Lays out a list of songs alone, as a list does without promotions.</summary>
    public void Lay(int songs) => Lay(songs, [], PromotionState.NoneConfigured);

    /// <param name="positions">The slots that promotion cards take, from the top, counting from 0.</param>
    public void Lay(int songs, IReadOnlyCollection<int> positions, PromotionState promotions)
    {
        slots.Clear();
        bool showsCards = promotions == PromotionState.Remaining;
        int count = songs == 0 ? 0 : promotions switch
        {
            PromotionState.Remaining => songs + positions.Count,
            PromotionState.AllClicked => Math.Max(songs, songs + positions.Count - 1),
            _ => songs,
        };

        int next = 0;
        for (int slot = 0; slot < count; slot++)
        {
            if (showsCards && positions.Contains(slot))
                slots.Add(Promotion);
            else if (next < songs)
                slots.Add(next++);
            else
                slots.Add(Empty);
        }
    }

    /// <summary>The slot that shows a song, or -1 when no slot does.</summary>
    public int SlotOf(int song) => song < 0 ? -1 : slots.IndexOf(song);

    /// <summary>The song in a slot, or the next one below it; -1 when none follows.</summary>
    public int SongAtOrAfter(int slot)
    {
        for (int index = Math.Max(0, slot); index < slots.Count; index++)
        {
            if (slots[index] >= 0)
                return slots[index];
        }

        return -1;
    }
}

/// <summary>Whether the game configuration promotes anything that the player has not clicked yet.</summary>
public enum PromotionState
{
    NoneConfigured,
    Remaining,
    AllClicked,
}
