/*
 * Shapes a tween's progress: Tween.Run passes its elapsed fraction through Apply, but at the end
 * applies 1 directly, so a curve that doesn't end at 1 would jump.
 */
namespace Chimerush.Platform;

public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    OutCubic,
    InOutSine,

    /// <summary>Overshoots a little, then settles.</summary>
    OutBack,
}

public static class Easing
{
    /// <summary>
    /// Makes OutBack peak at about 1.1, near t = 0.58, so callbacks must accept values above 1.
    /// </summary>
    private const float Overshoot = 1.70158f;

    /// <summary>Maps even progress, 0 to 1, onto the curve.</summary>
    public static float Apply(this Ease ease, float t)
    {
        float rest = 1 - t;
        // Linear takes the default arm; t is not clamped. InOutQuad's halves meet at 0.5.
        return ease switch
        {
            Ease.InQuad => t * t,
            Ease.OutQuad => 1 - rest * rest,
            Ease.InOutQuad => t < 0.5f ? 2 * t * t : 1 - 2 * rest * rest,
            Ease.OutCubic => 1 - rest * rest * rest,
            Ease.InOutSine => (1 - MathF.Cos(MathF.PI * t)) / 2,
            Ease.OutBack => 1 - (Overshoot + 1) * rest * rest * rest + Overshoot * rest * rest,
            _ => t,
        };
    }
}
