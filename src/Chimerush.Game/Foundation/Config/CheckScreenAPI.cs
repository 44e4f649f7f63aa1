namespace Chimerush.Game;

/// <summary>Caps the resolution at which the stage is drawn. The window keeps its size, and a smaller one is drawn as it is.</summary>
public sealed class CheckScreenAPI : SingletonMono<CheckScreenAPI>
{
    /// <summary>HD is as large as any display, so that nothing is blurred.</summary>
    public const int HD_WIDTH = 4320, HD_HEIGHT = 7680, SD_WIDTH = 720, SD_HEIGHT = 1280;

    /// <summary>What HD needs: processors times megahertz, and the side of the largest texture.</summary>
    public const int TOTAL_PROCESSOR_REQUIRE = 5000, MAX_TEXTURE_REQUIRE = 2048;

    private const int SnapPixels = 3;

    public void ResolutionHD() => CheckScreenReference(HD_WIDTH, HD_HEIGHT);

    public void ResolutionSD() => CheckScreenReference(SD_WIDTH, SD_HEIGHT);

    /// <summary>Takes effect on the next tick. A height within three pixels of <paramref name="defautHeight"/> becomes that.</summary>
    public void CheckScreenReference(int maxWidth, int defautHeight)
    {
        int height = (int)MathF.Round(Stage.DesignHeight * maxWidth / Stage.DesignWidth);
        var cap = new SKSizeI(maxWidth, Math.Abs(height - defautHeight) <= SnapPixels ? defautHeight : height);
        After(0, () => Engine.Current.Stage.ResolutionCap = cap);
    }
}
