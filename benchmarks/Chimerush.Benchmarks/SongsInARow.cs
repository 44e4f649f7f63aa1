using SkiaSharp;

namespace Chimerush.Benchmarks;

/// <summary>
/// Plays the built-in songs one after another, each to its result and back to the home screen, in this process on a virtual
/// clock, drawing on the CPU at 540 x 960 as the window does. After each song it collects the garbage and reads the managed heap
/// and the resident memory of the process, which holds the native drawings too. Only virtual time stands in for real time here.
/// </summary>
internal static class SongsInARow
{
    private const int Width = 540;
    private const int Height = 960;
    private const int FirstCounted = 10;
    private const int MostPopups = 6;

    public static void Measure(int songs)
    {
        using var game = TestGame.AtHome(diamonds: 100_000, prepare: machine => machine.WithProfile(profile => profile.life = 100_000));
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height));
        var catalog = game.Manager.StoreData.listAllSongs.Select(song => song.storeID).ToArray();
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

        var (managedAtFirst, residentAtFirst) = (0.0, 0.0);
        for (int song = 1; song <= songs; song++)
        {
            var player = game.Play(catalog[(song - 1) % catalog.Length]);
            player.PlayUntil(() => game.TopScene != nameof(Scenes.MainGame) || Draw());
            game.WaitForResult();
            Draw();
            CloseUntil(game, nameof(Scenes.ResultUI));
            game.Tap("result-menu").Settle();
            CloseUntil(game, nameof(Scenes.HomeUI));
            Draw();

            var (managed, resident) = Memory();
            if (song == FirstCounted)
                (managedAtFirst, residentAtFirst) = (managed, resident);
            if (song == songs)
            {
                FramesBenchmark.Print("songs_in_a_row", songs, "songs");
                FramesBenchmark.Print($"resident_after_song_{FirstCounted}", residentAtFirst, "MB");
                FramesBenchmark.Print($"resident_after_song_{songs}", resident, "MB");
                FramesBenchmark.Print("memory_growth", resident - residentAtFirst, "MB");
                FramesBenchmark.Print("managed_growth", managed - managedAtFirst, "MB");
            }
        }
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

    private static (double Managed, double Resident) Memory()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        return (GC.GetTotalMemory(forceFullCollection: false) / 1e6, ProcessMemory.Read(Environment.ProcessId, "VmRSS"));
    }
}
