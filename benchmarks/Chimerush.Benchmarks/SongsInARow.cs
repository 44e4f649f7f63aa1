using System.Runtime;
using SkiaSharp;

namespace Chimerush.Benchmarks;

/// <summary>
/// "songs-in-a-row" plays ten built-in songs over and over, a hundred in all, each to its result and back to the home screen, as
/// a player at the highest level, so that no new level brings its popups and unlocks in between. It runs in this process on a
/// virtual clock, drawing on the CPU at 540 x 960 as the window does. After each song it collects the garbage and reads the
/// managed heap and the resident memory of the process, which holds the native drawings too. Once each of the ten has been
/// played, whatever the game keeps per song is there, so what grows after that grows with every song: it prints the growth
/// from the tenth song to the last, and the slope over those songs. The clock and the sound output are those of the tests.
/// </summary>
internal static class SongsInARow
{
    private const int Width = 540;
    private const int Height = 960;
    private const int Different = 10;
    private const int Songs = 100;
    private const int MostPopups = 6;
    // The last level of the built-in table that a player can reach.
    private const int HighestLevel = 99;

    public static int Run(string[] args)
    {
        Measure(Songs);
        return 0;
    }

    private static void Measure(int songs)
    {
        using var game = TestGame.AtHome(diamonds: 100_000, level: HighestLevel, prepare: machine => machine.WithProfile(profile => profile.life = 100_000));
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height));
        var chosen = game.Manager.StoreData.listAllSongs.Take(Different).Select(song => song.storeID).ToArray();
        double drawnAt = -1;
        bool Draw()
        {
            if (Time.Real != drawnAt)
            {
                drawnAt = Time.Real;
                game.Engine.Stage.Draw(surface.Canvas, Width, Height);
            }

            return false;
        }

        List<(double Managed, double Resident, double Committed)> after = [];
        for (int song = 1; song <= songs; song++)
        {
            var player = game.Play(chosen[(song - 1) % chosen.Length]);
            player.PlayUntil(() => game.TopScene != nameof(Scenes.MainGame) || Draw());
            game.WaitForResult();
            Draw();
            CloseUntil(game, nameof(Scenes.ResultUI));
            game.Tap("result-menu").Settle();
            CloseUntil(game, nameof(Scenes.HomeUI));
            Draw();

            // The harness keeps every line logged and every analytics record; the game itself keeps only the last lines.
            game.Logged.Clear();
            game.Analytics.Clear();
            after.Add(Memory());
            if (song % Different == 0)
                Console.Error.WriteLine($"song {song}: {after[^1].Resident:0.0} MB resident, {after[^1].Managed:0.0} MB managed, {after[^1].Committed:0.0} MB committed to it");
        }

        var counted = after[(Different - 1)..];
        FramesBenchmark.Print("songs_in_a_row", songs, "songs");
        FramesBenchmark.Print($"resident_after_song_{Different}", counted[0].Resident, "MB");
        FramesBenchmark.Print($"resident_after_song_{songs}", counted[^1].Resident, "MB");
        FramesBenchmark.Print("memory_growth", counted[^1].Resident - counted[0].Resident, "MB");
        FramesBenchmark.Print("memory_growth_second_half", counted[^1].Resident - counted[counted.Count / 2].Resident, "MB");
        FramesBenchmark.Print("managed_growth", counted[^1].Managed - counted[0].Managed, "MB");
        FramesBenchmark.Print("managed_committed_growth", counted[^1].Committed - counted[0].Committed, "MB");
        FramesBenchmark.Print("resident_slope", 1000 * Slope(counted.Select(memory => memory.Resident).ToList()), "KB/song");
        FramesBenchmark.Print("managed_slope", 1000 * Slope(counted.Select(memory => memory.Managed).ToList()), "KB/song");
    }

    // The least-squares line through the figures, one a song.
    private static double Slope(List<double> figures)
    {
        double meanX = (figures.Count - 1) / 2.0;
        double meanY = figures.Average();
        double across = figures.Select((y, x) => (x - meanX) * (y - meanY)).Sum();
        double spread = figures.Select((_, x) => (x - meanX) * (x - meanX)).Sum();
        return across / spread;
    }

    // Closes what a song's end opens over the screen: a new level and its reward, a prize.
    private static void CloseUntil(TestGame game, string scene)
    {
        for (int popups = 0; game.TopScene != scene; popups++)
        {
            if (popups == MostPopups)
                throw new InvalidOperationException($"{game.TopScene} stands over {scene}.");
            game.Back().Settle();
        }
    }

    private static (double Managed, double Resident, double Committed) Memory()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        return (GC.GetTotalMemory(forceFullCollection: false) / 1e6, ProcessMemory.Read(Environment.ProcessId, "VmRSS"),
            GC.GetGCMemoryInfo().TotalCommittedBytes / 1e6);
    }
}
