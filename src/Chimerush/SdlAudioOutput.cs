using System.Globalization;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Chimerush.Desktop;

/// <summary>The default playback device. SDL moves the stream along when the default changes or its device is unplugged.</summary>
internal sealed unsafe class SdlAudioOutput(int bufferFrames) : IAudioOutput, IDisposable
{
    private const int Channels = 2;
    private const int LargestBuffer = 8192;

    private readonly float[] buffer = new float[LargestBuffer * Channels];
    private AudioCallback? render;
    private SDL_AudioStream* stream;
    private GCHandle self;

    public int SampleRate => 48_000;

    public bool IsHeard { get; private set; } = true;

    /// <summary>The frames of one buffer, as set in appsettings.json.</summary>
    /// <exception cref="StartupException">The setting is not a whole number in the range.</exception>
    public static int BufferFrames(AppSettings settings) => settings.Number("audio.bufferFrames", 480, 64, LargestBuffer);

    public void Start(AudioCallback callback)
    {
        render = callback;
        self = GCHandle.Alloc(this);
        SDL_SetHint(SDL_HINT_AUDIO_DEVICE_SAMPLE_FRAMES, bufferFrames.ToString(CultureInfo.InvariantCulture));
        AlsaMessages.Silence();
        if (TryOpen())
            return;

        // The dummy driver keeps pulling sound in real time, so everything that follows the music still works.
        Log.Warning("There is no sound output; the game runs silently.");
        IsHeard = false;
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        SDL_SetHintWithPriority(SDL_HINT_AUDIO_DRIVER, "dummy", SDL_HintPriority.SDL_HINT_OVERRIDE);
        TryOpen();
    }

    public void Dispose()
    {
        if (stream is not null)
            SDL_DestroyAudioStream(stream);
        if (self.IsAllocated)
            self.Free();
    }

    private bool TryOpen()
    {
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            return false;
        var format = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_F32LE, channels = Channels, freq = SampleRate };
        stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, GCHandle.ToIntPtr(self));
        return stream is not null && SDL_ResumeAudioStreamDevice(stream);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint user, SDL_AudioStream* stream, int neededBytes, int totalBytes)
    {
        var output = (SdlAudioOutput)GCHandle.FromIntPtr(user).Target!;
        for (int needed = neededBytes / (sizeof(float) * Channels) * Channels; needed > 0; needed -= output.buffer.Length)
        {
            var samples = output.buffer.AsSpan(0, Math.Min(needed, output.buffer.Length));
            output.render!(samples);
            fixed (float* first = samples)
                SDL_PutAudioStreamData(stream, (nint)first, samples.Length * sizeof(float));
        }
    }
}
