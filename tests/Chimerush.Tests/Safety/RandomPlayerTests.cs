using System.Text.RegularExpressions;

namespace Chimerush.Tests;

/// <summary>A player who does anything at all finds no fault, no count below zero and no screen without a way out.</summary>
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
    /// RANDOM_STEPS sets the steps for each seed, RANDOM_SEEDS the seeds, separated by commas (100 to 109 by default).
    /// </summary>
    [Fact(Explicit = true)]
    public void ALongRandomPlayFindsNothingWrong()
    {
        int steps = int.Parse(Environment.GetEnvironmentVariable("RANDOM_STEPS") ?? "3000");
        var seeds = Environment.GetEnvironmentVariable("RANDOM_SEEDS")?.Split(',').Select(int.Parse) ?? Enumerable.Range(100, 10);
        foreach (int seed in seeds)
            PlayFor(seed, steps);
    }

    private static void PlayFor(int seed, int steps)
    {
        // Odd seeds start as a returning player with little to spend and a song of their own in the music folder; even ones
        // on a machine where the game has never run.
        using var game = seed % 2 == 1 ? TestGame.AtHome(diamonds: 5, prepare: game => game.AddMusic("clicks-cbr")) : new TestGame().Start();
        var player = new RandomPlayer(game, seed);
        try
        {
            player.Play(steps);
        }
        finally
        {
            var errors = game.Logged.Where(entry => entry.Level >= LogLevel.Warning).GroupBy(entry => Regex.Replace(entry.Message, "[0-9.]+", "#")).Select(same => $"{same.Count()} x {same.Key}");
            TestContext.Current.TestOutputHelper?.WriteLine($"{player.Report}\nLogged: {string.Join(" | ", errors)}");
        }
    }
}
