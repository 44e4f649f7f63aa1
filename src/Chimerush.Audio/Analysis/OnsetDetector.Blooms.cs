namespace Chimerush.Audio;

/// <summary>The attacks that are only the bloom of the note found just before them.</summary>
internal static partial class OnsetDetector
{
    // A wind that speaks slowly may rise twice for one note: its tongue, or a pluck struck with it, makes a brief crest of the
    // flux, which falls back to this share of it or below, and its bloom, once the reed or the air column has come up, a second
    // peak a few frames on. Where the crest stands out on its own, both are found. Such a bloom peaks within this many frames of
    // the first crest (a tenth of a second), as a wind takes no longer to speak, and it comes after the note before within this
    // share of the usual distance between the notes around them: nobody plays the line's next note at a fifth of its pace, while
    // a fast line has its usual distance short enough that nothing is taken from it.
    private const int BloomFrames = 10;
    private const float BloomPace = 0.2f, CrestFallsBack = 0.5f;

    /// <summary>Takes each attack that is the bloom of the one before it into that one: the time of the one before, the greater strength.</summary>
    /// <param name="flux">For each frame, by how much its bands rose.</param>
    /// <param name="picked">The frame of each attack's peak.</param>
    /// <param name="crests">The frame of each attack's first crest.</param>
    private static void TakeInBlooms(float[] flux, List<int> picked, List<int> crests, List<Onset> attacks)
    {
        for (int i = picked.Count - 1; i > 0; i--)
        {
            if (IsBloom(flux, picked, crests, i))
                TakeIntoTheOneBefore(picked, crests, attacks, i);
        }
    }

    /// <summary>
    /// Whether the attack peaking at picked[i] is the bloom of the one before it: close after that one's crest, once the crest has
    /// fallen back, and off the pace of the notes around them.
    /// </summary>
    private static bool IsBloom(float[] flux, List<int> picked, List<int> crests, int i)
    {
        // Peaks lie more than PeakReach frames apart, so frames always lie between the crest and this peak.
        int crest = crests[i - 1];
        if (picked[i] - crest > BloomFrames)
            return false;
        bool fellBack = flux[(crest + 1)..picked[i]].Min() <= CrestFallsBack * flux[crest];
        return fellBack && picked[i] - picked[i - 1] <= BloomPace * UsualGap(picked, i - 1);
    }
}
