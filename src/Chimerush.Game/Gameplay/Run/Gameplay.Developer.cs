namespace Chimerush.Game;

// Hooks for the developer console.
public sealed partial class Gameplay
{
    public static void GMSetGameSpeed(float newSpeed)
    {
        m_Instance?.Speed.currentRunSpeed = newSpeed;
        Log.Info(FormattableString.Invariant($"Current game speed changed into: {newSpeed}"));
    }

    /// <summary>While set, a tile that passes unplayed is pressed instead of ending the run.</summary>
    public static void GMSetAutoPlay(bool shouldAutoPlay)
    {
        GameConsts.isPlayAuto = shouldAutoPlay;
        Log.Info($"Game auto play changed into {shouldAutoPlay}");
    }

    public static void GMPauseGame() => m_Instance?.PauseGame();

    public static void GMContinueGame()
    {
        if (m_Instance is { CurrentGameStage: GameState.Paused } run)
            run.Resume();
    }
}
