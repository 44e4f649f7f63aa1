namespace Chimerush.Audio;

/// <summary>
/// Sums its sources and limits the result. Other threads reach the sources only through commands, and each command takes effect
/// exactly one buffer after it was given, at its own frame, so the delay from a tap to its sound does not depend on when the tap fell.
/// A note counts from <paramref name="noteTime"/>, which may lie a little before it was given: the press that it answers.
/// </summary>
internal sealed class Mixer(int sampleRate, TimeProvider clock, Func<long>? noteTime = null)
{
    public const int Channels = 2;

    // What piled up while the device was away would otherwise come out as one crash.
    private const double StaleNoteSeconds = 0.5;

    private readonly CommandQueue commands = new();
    private readonly Limiter limiter = new(sampleRate);
    private readonly Func<long> noteTime = noteTime ?? clock.GetTimestamp;
    private ISoundSource[] sources = [];

    public int SampleRate => sampleRate;

    /// <summary>Call it before the first buffer is rendered.</summary>
    public T Add<T>(T source) where T : ISoundSource
    {
        sources = [.. sources, source];
        return source;
    }

    /// <summary>Runs <paramref name="change"/> on the audio thread, in order with all other commands.</summary>
    public void Post(Action change) => commands.Add(new Command(clock.GetTimestamp(), change));

    public void Post(INoteSource source, Note note) => commands.Add(new Command(noteTime(), null, source, note));

    public void Render(Span<float> buffer)
    {
        buffer.Clear();
        int frames = buffer.Length / Channels;
        int waiting = commands.Count;
        long now = clock.GetTimestamp();
        int done = 0;
        for (; waiting > 0; waiting--)
        {
            var command = commands.Take();
            double age = AgeOf(command, now);
            int offset = (int)Math.Clamp(frames - Math.Round(age * sampleRate), done, frames);
            Mix(buffer[(done * Channels)..(offset * Channels)]);
            done = offset;
            Carry(command, age);
        }

        Mix(buffer[(done * Channels)..]);
        limiter.Apply(buffer);
    }

    public void Skip(int frames)
    {
        for (int waiting = commands.Count; waiting > 0; waiting--)
        {
            var command = commands.Take();
            Carry(command, AgeOf(command, clock.GetTimestamp()));
        }

        foreach (var source in sources)
            source.Skip(frames);
    }

    private static void Carry(in Command command, double age)
    {
        if (command.Change is not null)
            command.Change();
        else if (age < StaleNoteSeconds || command.Note.Volume == 0)
            command.Source!.Strike(command.Note);
    }

    private double AgeOf(in Command command, long now) => (double)(now - command.Timestamp) / clock.TimestampFrequency;

    private void Mix(Span<float> stretch)
    {
        if (stretch.IsEmpty)
            return;
        foreach (var source in sources)
            source.MixInto(stretch);
    }
}
