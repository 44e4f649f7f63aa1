namespace Chimerush.Game;

/// <summary>The stars of a run or a record, and the crowns that come after the third.</summary>
public readonly record struct Rating(int Stars, int Crowns)
{
    public const int Full = 3;

    /// <summary>A run counts stars and crowns in one tally.</summary>
    public static Rating FromTally(int tally) => new(Math.Clamp(tally, 0, Full), Math.Max(0, tally - Full));
}

/// <summary>What a run's stars are worth, given the song's record from before it.</summary>
public static class RunRewards
{
    private const int DiamondsPerNewStar = 4;

    /// <summary>A run with any star is paid one diamond for each star of the record, and more for each star beyond it.</summary>
    public static int Diamonds(int stars, int oldStars) =>
        stars == 0 ? 0 : (oldStars is >= 1 and <= Rating.Full ? oldStars : 0) + DiamondsPerNewStar * NewStars(stars, oldStars);

    public static int NewStars(int stars, int oldStars) => Math.Max(0, stars - oldStars);

    /// <summary>Experience as a share of the level's span.</summary>
    public static float Experience(Rating run, Rating record, GameConfigModel config) =>
        Worth(run.Stars, record.Stars, config.FirstExpForStar, config.receivedExpForStar)
        + Worth(run.Crowns, record.Crowns, config.FirstExpForCrown, config.receivedExpForCrown);

    private static float Worth(int earned, int before, float whenNew, float whenRepeated) =>
        earned > before ? whenNew * (earned - before) + whenRepeated * before : whenRepeated * earned;
}
