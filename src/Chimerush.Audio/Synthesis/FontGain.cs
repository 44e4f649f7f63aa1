namespace Chimerush.Audio;

/// <summary>What the synthesizer and the build of its fonts agree on.</summary>
public static class FontGain
{
    /// <summary>The gain at which the built-in fonts are as loud as the key pool.</summary>
    public const float Normal = 1.6f;

    /// <summary>Comes on top of any gain. Fonts are levelled by attenuation, which needs room to come down from.</summary>
    public const float Boost = 4;
}
