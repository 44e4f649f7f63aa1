namespace Chimerush.Tests;

/// <summary>A player who does anything at all finds no fault, no balance below zero and no screen without a way out.</summary>
public class RandomPlayerTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void AShortRandomPlayFindsNothingWrong(int seed) => PlayFor(seed, steps: 150);

    /// <summary>
    /// Hours of virtual time, left out of the ordinary run: <c>dotnet test --filter ALongRandomPlay -- xUnit.Explicit=only</c>.
    /// RANDOM_STEPS sets the steps for each of the ten seeds.
    /// </summary>
    [Fact(Explicit = true)]
    public void ALongRandomPlayFindsNothingWrong()
    {
        for (int seed = 100; seed < 110; seed++)
            PlayFor(seed, steps: int.Parse(Environment.GetEnvironmentVariable("RANDOM_STEPS") ?? "3000"));
    }

    private static void PlayFor(int seed, int steps)
    {
        // Odd seeds start as a returning player with little to spend, even ones on a machine where the game has never run.
        using var game = seed % 2 == 1 ? TestGame.AtHome(diamonds: 5) : new TestGame().Start();
        new RandomPlayer(game, seed).Play(steps);
    }
}
