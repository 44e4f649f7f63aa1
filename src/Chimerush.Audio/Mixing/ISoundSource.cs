namespace Chimerush.Audio;

/// <summary>Something that the mixer plays. Both members run on the audio thread, and must neither block nor allocate.</summary>
internal interface ISoundSource
{
    /// <summary>Adds the next stretch of sound to interleaved stereo samples. The stretch can be of any length.</summary>
    void MixInto(Span<float> buffer);

    /// <summary>Lets that many frames pass unheard.</summary>
    void Skip(int frames);
}

/// <summary>A source that plays notes.</summary>
internal interface INoteSource : ISoundSource
{
    /// <summary>Runs on the audio thread, at the frame on which the note is to begin.</summary>
    void Strike(Note note);
}

/// <param name="Volume">0 to 1. A volume of 0 ends a held note.</param>
internal readonly record struct Note(int Id, float Volume, int Channel = 0);
