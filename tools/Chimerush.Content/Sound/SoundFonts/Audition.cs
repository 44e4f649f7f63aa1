using MeltySynth;

namespace Chimerush.Content;

/// <summary>Plays single keys of some zones at full volume, as loud as the game would, in mono and without echo.</summary>
public sealed class Audition(IReadOnlyList<Zone> zones)
{
    private const int Rate = 48_000;

    private readonly Synthesizer synthesizer = new(
        new SoundFont(new MemoryStream(Sf2Writer.Write(nameof(Audition), zones))),
        new SynthesizerSettings(Rate) { EnableReverbAndChorus = false })
    {
        MasterVolume = FontGain.Normal * FontGain.Boost,
    };

    public Wave Play(int key, double seconds)
    {
        var samples = new float[(int)(seconds * Rate)];
        synthesizer.Reset();
        synthesizer.NoteOn(0, key, AudioPlugin.FullVelocity);
        synthesizer.RenderMono(samples);
        return new Wave(samples, Rate, 1);
    }
}
