/*
 * Runs the flash mode on a single clock, sinceFlash, which is negative during the calm, 0 when the
 * flash starts and positive while it rises and fades. OnUpdate moves the clock and shows the
 * warning in its last second below 0, and OnDraw paints the whiteness that follows from it. Calm
 * sets the next round.
 */
namespace Chimerush.Game;

/// <summary>The flash mode: every few seconds of play a warning shows, and then the board turns white for a moment.</summary>
public sealed class FlashBang : Widget
{
    private const float ShortestCalm = 3;
    private const float LongestCalm = 6;
    private const float WarningSeconds = 1;
    private const float RiseSeconds = 0.15f;
    private const float FadeSeconds = 0.85f;
    private const float Brightest = 0.95f;

    private readonly Gameplay gameplay;
    private readonly Banner warning = new(Text.Of("maingame_flash_warning"), BoardArt.Bolt, Palette.Gold) { Name = "flash-warning" };

    // Negative before the flash.
    private float sinceFlash;

    public FlashBang(Gameplay gameplay)
    {
        (this.gameplay, Active) = (gameplay, false);
        Add(warning).Inset(new Insets(Top: 520));
        gameplay.GamePrepared += () => Active = gameplay.Modes.Flashes;
    }

    /// <summary>0 to 1.</summary>
    public float Whiteness => Brightest * Math.Max(0, Math.Min(sinceFlash / RiseSeconds, 1 - (sinceFlash - RiseSeconds) / FadeSeconds));

    protected override void OnEnable() => Calm();

    protected override void OnUpdate()
    {
        bool isPlaying = gameplay.CurrentGameStage == Gameplay.GameState.Playing && !gameplay.IsSongPlayed;
        // A flash that has begun runs out even when play stops. Before that, a stop puts the clock
        // back to -3 or earlier: from -0.5 it returns to -3, which leaves two seconds before the
        // warning.
        if (isPlaying || sinceFlash > 0)
            sinceFlash += Time.Delta;
        else
            sinceFlash = Math.Min(sinceFlash, -ShortestCalm);

        if (sinceFlash > RiseSeconds + FadeSeconds)
            Calm();
        warning.Active = sinceFlash is >= -WarningSeconds and < 0;
    }

    protected override void OnDraw(Painter painter)
    {
        if (Whiteness > 0)
            painter.Rect(Box, Palette.White.Faded(Whiteness));
    }

    /// <summary>
    /// One second of warning plus 3 to 6 of calm, so the clock starts between -4 and -7.
    /// </summary>
    private void Calm() => sinceFlash = -WarningSeconds - float.Lerp(ShortestCalm, LongestCalm, Engine.Current.Random.NextSingle());
}
