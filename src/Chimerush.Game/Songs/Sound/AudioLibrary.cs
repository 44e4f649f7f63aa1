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
        public Connection()
        {
            var (host, workers) = (Engine.Current.Host, Engine.Current.Workers);
            Plugin = new AudioPlugin(host.Audio.SampleRate, host.Clock, work => workers.Start(_ =>
            {
                Log.Guard(work, TryLoad);
                return Task.FromResult(true);
            }));
            host.Audio.Start(buffer =>
            {
                if (host.Audio.IsHeard)
                    Plugin.Render(buffer);
                else
                    Plugin.Skip(buffer);
            });
        }

        public AudioPlugin Plugin { get; }
    }
}
