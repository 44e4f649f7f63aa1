using Chimerush.Audio;

namespace Chimerush.Game;

/// <summary>
/// Plays a local MP4 file with its sound. Until a picture arrives, and for good when the file cannot be decoded, the game's own
/// picture shows; the time runs on either way.
/// </summary>
public sealed class VideoPlayer : Widget
{
    private const int PictureWidth = 640;
    private const int PictureHeight = 360;

    private readonly Picture frame;
    private readonly AudioSource sound;
    private VideoDecoder? decoder;
    private bool isSounding;

    public VideoPlayer()
    {
        Clips = true;
        Surface = new Surface(Palette.Night, Space.Corner);
        Add(Picture(InterludeArt.Dusk, PictureFit.Cover));
        frame = Add(Picture(null));
        sound = Add(new AudioSource());
    }

    /// <summary>Seconds since <see cref="Play"/>.</summary>
    public double Seconds { get; private set; }

    public bool IsPlaying { get; private set; }

    /// <summary>How many pictures of the video have been shown.</summary>
    public int PicturesShown { get; private set; }

    /// <summary>Whether the sound track is playing.</summary>
    public bool IsSounding => isSounding;

    public void Play(string? path)
    {
        Stop();
        (Seconds, IsPlaying, PicturesShown) = (0, true, 0);
        if (!string.IsNullOrEmpty(path) && FileUtilities.IsFileExist(path, isAbsolutePath: true))
            decoder = VideoDecoder.Open(path, PictureWidth, PictureHeight, Engine.Current.Workers);
    }

    public void Stop()
    {
        IsPlaying = isSounding = false;
        decoder?.Dispose();
        decoder = null;
        sound.Stop();
        frame.Drawing = null;
    }

    protected override void OnUpdate()
    {
        if (!IsPlaying)
            return;
        Seconds += Time.Delta;
        if (decoder is null)
            return;
        if (decoder.TakePicture(Seconds) is { } picture)
        {
            frame.Drawing = new Drawing(PictureWidth, PictureHeight, painter => painter.Image(picture, SKRect.Create(PictureWidth, PictureHeight)));
            PicturesShown++;
        }

        if (!isSounding && decoder.Sound is { } pcm)
        {
            isSounding = true;
            sound.Play(new AudioClip(pcm, VideoDecoder.SampleRate, channels: 2));
        }
    }

    protected override void OnDisable() => Stop();
}
