using System.Runtime.CompilerServices;

namespace Chimerush.Audio;

public static class Interpolation
{
    /// <summary>
    /// The Catmull-Rom curve through four evenly spaced samples, at <paramref name="t"/> (0 to 1) between the middle two.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Cubic(float a, float b, float c, float d, float t) =>
        b + 0.5f * t * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a)));
}
