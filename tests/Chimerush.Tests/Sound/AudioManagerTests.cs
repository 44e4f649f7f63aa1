/*
 * Drives the shared AudioManager through its two back-ends, the sound pool of "Default" and the
 * sound fonts, and judges them by its note list and by recorded sound. The tests cover the life of
 * notes, changes of instrument, the ways of silencing, and loading of the pool. Those of loading
 * from disk and of overtaken loads build their own AudioPlugin, whose last argument decides how
 * background work is run.
 */
namespace Chimerush.Tests;

public class AudioManagerTests
{
    private static AudioManager Audio => AudioManager.Instance;

    [Fact]
    public void FontNotesRotateThroughEightChannelsAndEndAfterASecondAndAHalf()
    {
        using var game = Ear.GameWithSound("Organ");

        // The ninth note returns to channel 0. The last 4800 samples are 0.1 s, so they still
        // sound at 1.4 s, and after 2 more seconds they are silent and the list is empty.
        float[] sound = game.Hear(1.4, [.. Enumerable.Range(60, 9)]);
        Assert.Equal([0, 1, 2, 3, 4, 5, 6, 7, 0], Audio.notes.Select(note => (int)note.channel));
        Assert.True(sound[^4800..].Peak() > 0.02);

        sound = game.Listen(() => game.Wait(2));
        Assert.Empty(Audio.notes);
        Assert.True(sound[^4800..].Peak() < 0.001);
    }

    [Fact]
    public void PendingNotesSurviveAChangeOfFontButNotTheReturnToThePool()
    {
        using var game = Ear.GameWithSound("Organ");
        Audio.PlaySound(60, 1);

        // An unknown font keeps the pending note and the manager stays initialized. The sound then
        // matches GrandPiano to 0.1 dB, which shows what is played in its place.
        Audio.LoadSoundFont("no such font", parallel: true);
        Assert.Single(Audio.notes);
        Assert.True(Audio.Initialized);
        float[] piano = game.Hear(0.2, 60);
        Audio.LoadSoundFont("GrandPiano", parallel: false);
        Assert.Equal(piano.Decibels(), game.Hear(0.2, 60).Decibels(), tolerance: 0.1);

        Audio.LoadSoundFont("Default", parallel: false);
        Assert.Empty(Audio.notes);
        Assert.Equal((AudioManager.Mode.SOUND_POOL, "Default"), (Audio.mode, Audio.soundName));
        Assert.True(game.Hear(0.1, 60).Peak() > 0.05);
    }

    [Theory]
    [InlineData("Default", "Violin")]
    [InlineData("Violin", "Default")]
    public void NothingSoundsWhileCancelledStoppedOrPaused(string instrument, string other)
    {
        using var game = Ear.GameWithSound(instrument);
        // Judges the last 480 samples, 10 ms, which leaves the tail of an earlier note 90 ms to
        // die away.
        bool Sounds() => game.Listen(() =>
        {
            Audio.PlaySound(60, 1);
            game.Wait(0.1);
        })[^480..].Peak() > 0;

        Audio.cancelSound = true;
        Assert.False(Sounds());
        Audio.cancelSound = false;
        Audio.StopSession();
        Assert.False(Sounds());
        Audio.StartSession();
        Assert.True(Sounds());
        game.SetFocus(false);
        Assert.False(Sounds());

        // An instrument won by a video is chosen while the app is paused; the resume then goes to the other back-end.
        Audio.LoadSoundFont(other, parallel: false);
        game.SetFocus(true);
        Audio.LoadSoundFont(instrument, parallel: false);
        Assert.True(Sounds());
    }

    [Theory]
    [InlineData(48_000, null, "Cannot find sound pool data")]
    [InlineData(48_000, new byte[] { 9, 9, 9, 9, 9 }, "damaged")]
    [InlineData(44_100, null, null)]
    [InlineData(96_000, null, null)]
    public void ThePoolFollowsTheOutputRateAndAFaultyOneLeavesTheGameSilent(int rate, byte[]? fullRatePool, string? error)
    {
        using var game = TestGame.Bare();
        game.Audio.SampleRate = rate;
        // With null there is no pool for 48 kHz. That is an error at this output rate, but not at
        // 44.1 or 96 kHz, where the notes must still sound.
        game.Resources.Replace("Audio/PianoKeysMp3_48000Hz", fullRatePool);

        Audio.Initialize();
        game.WaitUntil(() => Audio.Initialized);

        Assert.Equal(error is null, game.Hear(0.1, 60).Peak() > 0);
        Assert.True(error is null || game.HasLogged(error));
    }

    [Fact]
    public void ThePoolIsReadFromDiskAndReadyToPlayWithinHalfASecond()
    {
        using var game = TestGame.Bare();
        var plugin = new AudioPlugin(Ear.Rate, game.Clock, work => new Thread(() => work()).Start());
        // Started before the file is read, so the half second covers both disk and decoding on a
        // real thread.
        var watch = System.Diagnostics.Stopwatch.StartNew();

        byte[] bank = File.ReadAllBytes(game.Resources.FileOf("Audio/PianoKeysMp3_48000Hz")!);
        plugin.pool_loadMp3s(bank, bank.Length, parallel: true);
        while (plugin.pool_isLoading())
            Thread.Sleep(1);

        Assert.InRange(watch.Elapsed.TotalSeconds, 0, 0.5);
    }

    [Fact]
    public void ABackgroundLoadThatWasOvertakenIsDropped()
    {
        using var game = TestGame.Bare();
        var waiting = new Queue<Action>();
        // The queue holds the background work back until the test runs it.
        var plugin = new AudioPlugin(Ear.Rate, game.Clock, waiting.Enqueue);
        byte[] bank = game.Resources.Shared("Audio/PianoKeysMp3_48000Hz")!;
        var buffer = new float[960];

        plugin.pool_loadMp3s(bank, bank.Length, parallel: true);
        Assert.True(plugin.pool_isLoading());
        // The unload comes between the start of the load and its end, so the finished work must
        // not fill the pool: the note played next has to stay silent.
        plugin.pool_unload();
        waiting.Dequeue()();
        plugin.pool_play(60, 1);
        game.Clock.Advance(0.01);
        plugin.Render(buffer);

        Assert.False(plugin.pool_isLoading());
        Assert.Equal(0, buffer.Peak());
    }
}
