namespace Chimerush.Testing;

/// <summary>An output that pulls sound as virtual time passes, and keeps it while a test listens.</summary>
public sealed class TestAudio : IAudioOutput
{
    public const int BufferFrames = 480;

    private readonly float[] buffer = new float[BufferFrames * 2];
    private AudioCallback? render;
    private double owedFrames;

    public int SampleRate => 48_000;

    /// <summary>While set, everything played is added to it, mixed down to mono.</summary>
    public List<float>? Recording { get; set; }

    public void Start(AudioCallback callback) => render = callback;

    public void Advance(double seconds)
    {
        if (render is null)
            return;
        for (owedFrames += seconds * SampleRate; owedFrames >= BufferFrames; owedFrames -= BufferFrames)
        {
            render(buffer);
            for (int i = 0; Recording is not null && i < buffer.Length; i += 2)
                Recording.Add((buffer[i] + buffer[i + 1]) / 2);
        }
    }
}
