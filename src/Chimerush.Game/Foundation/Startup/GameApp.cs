namespace Chimerush.Game;

/// <summary>Puts the game on a fresh engine. Its first tick opens the splash screen, which drives the rest of the start-up.</summary>
public static class GameApp
{
    public const string Name = "Chimerush";

    public static string Version => typeof(GameApp).Assembly.GetName().Version!.ToString(3);

    public static void Install(Engine engine)
    {
        // The splash needs words before the start-up has chosen a table.
        engine.Localization.Load(engine.Resources.Bytes("Localization") ?? []);
        engine.Stage.Backdrop = Art.NightSky;
        GMTool.StartCapture(engine);
        engine.Stage.Screens.Add(ChimerushSceneManager.Instance);

        // The developer tools stand over everything, hidden until a developer opens them.
        engine.Stage.Screens.Add(new GMTool());
        engine.Stage.Screens.Add(new FPS());
        RemoteConsole.Instance.StartIfEnabled();
    }
}
