namespace Chimerush.Testing;

// What the random player does with time: the calendar, a sleeping machine, stretches of good play, and starting again.
public sealed partial class RandomPlayer
{
    private void JumpCalendar()
    {
        var jump = random.Next(6) switch
        {
            0 => TimeSpan.FromDays(random.Next(5, 40)),
            1 or 2 => TimeSpan.FromDays(random.Next(1, 4)) + TimeSpan.FromMinutes(random.Next(-90, 90)),
            3 or 4 => TimeSpan.FromMinutes(random.Next(-180, 180)),
            _ => -TimeSpan.FromHours(random.Next(1, 30)),
        };
        bool whilePaused = random.Next(2) == 0;
        Note($"calendar {jump}{(whilePaused ? " while paused" : "")}");
        if (whilePaused)
            game.SetFocus(false);
        game.Clock.Now += jump;
        if (whilePaused)
            game.SetFocus(true);
        else
            game.Tick();
    }

    // The machine sleeps, or the frame loop stalls: the clock leaps while nothing ticks.
    private void Sleep()
    {
        bool asleep = random.Next(2) == 0;
        double seconds = asleep ? random.Next(600, 4 * 3600) : random.NextDouble() * 30;
        Note($"{(asleep ? "sleep" : "stall")} {seconds:0.0} s");
        if (asleep)
            game.SetFocus(false);
        game.Clock.Advance(seconds);
        Report.Leaped += TimeSpan.FromSeconds(seconds);
        if (asleep)
            game.SetFocus(true);
        else
            game.Tick();
    }

    // Plays the board without a mistake for a while, so that runs also reach their stars, their end and the result screen.
    private void PlayWell()
    {
        if (IsOnPersonalBoard())
        {
            PlayPersonalSongWell();
            return;
        }

        if (!IsOnBoard() || Gameplay.m_Instance is not { } run)
        {
            TapControl();
            return;
        }

        int tiles = random.Next(10, 400);
        bool withKeys = random.Next(2) == 0;
        Note($"play {tiles} tiles well with the {(withKeys ? "keys" : "fingers")}");
        int before = run.Progress.numTileConsumed;
        var player = new ScriptedPlayer(game, withKeys);
        player.PlayUntil(() => game.TopScene != nameof(Scenes.MainGame) || run.Progress.numTileConsumed >= before + tiles);

        // The window may lose its focus while a long tile is still held.
        if (random.Next(4) == 0)
        {
            Note("pause with the tiles held");
            game.SetFocus(false).Wait(random.NextDouble() * 5).SetFocus(true);
        }

        player.LetGo();
        Report.TilesPlayedWell += Math.Max(0, run.Progress.numTileConsumed - before);
    }

    // A theme that is only tried on refuses the start, and a video in front stops the board.
    private bool IsOnBoard() => game.TopScene == nameof(Scenes.MainGame) && !game.ShowsAd && Gameplay.m_Instance is { } run &&
        (run.IsScrolling || run.CurrentGameStage == Gameplay.GameState.Continue ||
         (run is { CurrentGameStage: Gameplay.GameState.Initialized, Board.startObj.isClickable: true } && Static.isThemeUnlock));

    private void PlayPersonalSongWell()
    {
        double seconds = random.NextDouble() * 90;
        Note($"play the personal song well for {seconds:0.0} s");
        var player = new LumoPlayer(game);
        if (!player.Board.started)
            player.Start();
        double end = Time.Real + seconds;
        player.PlayUntil(() => game.TopScene != nameof(Scenes.LumoGameplay) || player.Board.IsDone || Time.Real >= end, seconds + 1).LetGo();
    }

    private bool IsOnPersonalBoard() => game.TopScene == nameof(Scenes.LumoGameplay) && !game.ShowsAd &&
        game.Shown<LumoGameplayController>().SingleOrDefault() is { gameplay.dead: false };

    private void Restart()
    {
        Note("restart");
        StartAgain();
    }

    // What the player has is still there after a quit and a start; only a prize that was paid at the start may add to it.
    private void StartAgain()
    {
        var before = Holdings();
        game.Restart().FinishStartup().WaitUntil(() => game.TopScene != nameof(Scenes.SplashScreen), seconds: 120);
        Report.Restarts++;
        if (before is null || Holdings() is not { } after)
            return;
        if (after.Diamonds < before.Diamonds || after.Lives < before.Lives || after.Kept != before.Kept)
            throw new InvalidOperationException($"The start lost what the player had: before {before}, after {after}.");
    }

    private Holding? Holdings() => game.Profile.RawUserData is { } profile
        ? new Holding(profile.diamond, profile.life, string.Join(" ",
            $"experience {profile.totalExp}, level {profile.level}, wins {profile.wins}, losses {profile.loses};",
            $"bought {string.Join(",", profile.listBoughtSongs)}; favourites {string.Join(",", profile.listFavoriteSongs)};",
            $"records {string.Join(",", profile.listHighscore.Select(record => $"{record.itemName}={record.highestScore}/{record.highestStar}/{record.highestCrown}"))}"))
        : null;

    private sealed record Holding(int Diamonds, int Lives, string Kept);
}
