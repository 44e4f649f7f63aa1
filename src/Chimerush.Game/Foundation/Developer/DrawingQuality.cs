namespace Chimerush.Game;

/// <summary>The developer's quality levels: each draws the stage with at most so many pixels, the last without a cap.</summary>
public static class DrawingQuality
{
    public static readonly string[] Names = ["Fastest", "Fast", "Simple", "Good", "Beautiful", "Fantastic"];

    private static readonly SKSizeI?[] Caps = [new(360, 640), new(540, 960), new(720, 1280), new(900, 1600), new(1080, 1920), null];

    /// <summary>0 to 5; other values are clamped. Until it is set, the graphics option decides.</summary>
    public static int Level
    {
        get => Engine.Current.Slot<State>().level;
        set
        {
            int level = Math.Clamp(value, 0, Names.Length - 1);
            Engine.Current.Slot<State>().level = level;
            Engine.Current.Stage.ResolutionCap = Caps[level];
        }
    }

    private sealed class State
    {
        public int level = Names.Length - 1;
    }
}
