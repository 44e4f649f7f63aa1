namespace Chimerush.Game;

/// <summary>This run's <see cref="AudioPlugin"/>. It is made, and the output opened, on first use.</summary>
public static class AudioLibrary
{
    public static AudioPlugin Plugin => Engine.Current.Slot<Connection>().Plugin;

    /// <summary>Runs a load. Damaged sound data is logged and leaves the game silent.</summary>
    internal static void TryLoad(Action load)
    {
        try
        {
            load();
        }
        catch (InvalidDataException failure)
        {
            Log.Error(failure.Message);
        }
    }

    private sealed class Connection
    {
        // A press that waited longer for its tick came in a stall; its sound had better come at once than not at all.
        private const double LongestAnswerSeconds = 0.1;

        public Connection()
        {
            var (host, workers, input) = (Engine.Current.Host, Engine.Current.Workers, Engine.Current.Input);
            long longestAnswer = (long)(LongestAnswerSeconds * host.Clock.TimestampFrequency);
            Plugin = new AudioPlugin(host.Audio.SampleRate, host.Clock, work => workers.Start(_ =>
            {
                Log.Guard(work, TryLoad);
                return Task.FromResult(true);
            }), NoteTime);
            host.Audio.Start(buffer =>
            {
                if (host.Audio.IsHeard)
                    Plugin.Render(buffer);
                else
                    Plugin.Skip(buffer);
            });

            // A note struck in answer to a press is timed from the press, so a late tick does not make it late.
            long NoteTime()
            {
                long now = host.Clock.GetTimestamp();
                return input.PressedAt is { } pressed && now - pressed < longestAnswer ? pressed : now;
            }
        }

        public AudioPlugin Plugin { get; }
    }
}
