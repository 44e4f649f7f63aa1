namespace Chimerush.Game;

/// <summary>Counts the tiles played, and knows at which of them the stars, the crowns and the endless speed-ups come.</summary>
public sealed class StarProgress
{
    public const int SongStars = 3;
    public const int EndlessStars = 6;

    private const long NeverFactor = 100_000;

    // The tile numbers of three stars and three crowns, and one that is never reached.
    private readonly long[] starRecords = new long[EndlessStars + 1];
    private int tileCount;

    public int currentNumStar { get; private set; }
    public int numTileConsumed { get; private set; }

    /// <summary>The share of the song that has been played; above 1 once it repeats.</summary>
    public float Share => tileCount == 0 ? 0 : (float)numTileConsumed / tileCount;

    /// <summary>An endless run speeds up every third of the song, and at its first tap.</summary>
    public bool IsEndlessSpeedUpDue => currentNumStar >= EndlessStars && numTileConsumed % Math.Max(1, (tileCount + 1) / 3) == 0;

    public void Reset(int tiles)
    {
        (tileCount, currentNumStar, numTileConsumed) = (tiles, 0, 0);
        long third = tiles / 3;
        ReadOnlySpan<long> records = [third, 2 * third, tiles, 4 * third, 2L * tiles, 3L * tiles, NeverFactor * tiles];
        records.CopyTo(starRecords);
    }

    /// <summary>Grants all stars and crowns at once, so that none is left to earn.</summary>
    public void BecomeEndless()
    {
        currentNumStar = Counter.Count(Counter.KeyStar, EndlessStars - currentNumStar);
        Array.Clear(starRecords, 0, EndlessStars);
    }

    public void TileFinished() => numTileConsumed++;

    /// <summary>Awards the next star if the tile being tapped, which is not counted yet, is the one that brings it.</summary>
    public bool TryEarnStar()
    {
        int star = currentNumStar;
        if (star >= EndlessStars || numTileConsumed < starRecords[star] - 1 || numTileConsumed >= starRecords[star + 1])
            return false;
        currentNumStar = Counter.Count(Counter.KeyStar, 1);
        return true;
    }

    /// <returns>-1 for a star that does not exist.</returns>
    public long GetNumTileTillNextStar(int star) => star is < 0 or > EndlessStars ? -1 : starRecords[star] - numTileConsumed;

    /// <summary>How far, in whole percent, the run has come from its last star towards the next.</summary>
    public int PercentToNextStar()
    {
        if (currentNumStar >= EndlessStars)
            return 0;
        long from = currentNumStar == 0 ? 0 : starRecords[currentNumStar - 1];
        long span = starRecords[currentNumStar] - from;
        return span < 1 ? 0 : (int)((float)(numTileConsumed - from) / span * 100);
    }
}
