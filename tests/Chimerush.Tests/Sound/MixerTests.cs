/*
 * Checks the timing, smoothness and cost of mixing with a simulated clock and audio device. The
 * timing tests place notes or presses at different points of a 10 ms buffer and compare the onset
 * in the recording. Others look for clicks when voices are cut, for allocations on the play path,
 * for commands piling up while nothing is rendered, and for how an AudioSource handles its clip.
 * Pad stands for the board, and Clip wraps raw samples.
 */
using System.Numerics;
using System.Runtime.InteropServices;

namespace Chimerush.Tests;

public class MixerTests
{
    [Theory]
    [InlineData("Default", 0.1)]
    [InlineData("Piano_8bit", 1)]
    public void TheDelayOfANoteIsTheSameWhereverInABufferItFalls(string instrument, double spreadMilliseconds)
    {
        using var game = Ear.GameWithSound(instrument);
        var delays = ((double[])[0.0004, 0.0031, 0.0057, 0.0096]).Select(into =>
        {
            // Without ids this plays nothing and cuts off what sounded before, so that the onset
            // found belongs to the new note.
            game.Hear(0.02);
            float[] sound = game.Listen(() =>
            {
                game.Wait(into);
                AudioManager.Instance.PlaySound(72, 1);
                game.Wait(0.05 - into);
            });

            // The recording begins with the buffer that is pulled 10 ms after the listening does.
            return 10 + 1000 * ((double)sound.Onset() / Ear.Rate - into);
        }).ToList();

        // A note played at 3.1 ms with its onset at sample 168, or 3.5 ms, has a delay of 10.4 ms:
        // one buffer plus the start of the sound.
        Assert.All(delays, delay => Assert.InRange(delay, 10, 12));
        Assert.InRange(delays.Max() - delays.Min(), 0, spreadMilliseconds);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APressSoundsOneBufferLaterHoweverLongItWaitedForItsTick(bool withKey)
    {
        using var game = Ear.GameWithSound();
        var pad = game.Show(new Pad());
        var middle = TestGame.Middle(pad);
        (double Into, double Lag)[] presses = [(0.0004, 0), (0.0004, 0.004), (0.0031, 0.0065), (0.0057, 0.0012), (0.0096, 0.0003)];
        var delays = presses.Select(press =>
        {
            game.Hear(0.02);
            float[] sound = game.Listen(() =>
            {
                game.Wait(press.Into);
                // The press is queued at Into but handled by the Tick after Lag. The delay is
                // counted from Into, so a press timed at its handling would come out 4 ms late in
                // the second case and break the limit of 12.
                game.Engine.Input.Enqueue(withKey ? InputEvent.OfKey(InputKind.KeyDown, Key.D) : InputEvent.Pointer(InputKind.PointerDown, middle));
                // The loop was busy: the press waits in the queue while the sound goes on.
                game.Audio.Advance(game.Clock, press.Lag);
                game.Tick();
                // The release makes the next press a new one. The waits add up to 50 ms whatever
                // the lag.
                game.Send(withKey ? InputEvent.OfKey(InputKind.KeyUp, Key.D) : InputEvent.Pointer(InputKind.PointerUp, middle));
                game.Wait(0.05 - press.Into - press.Lag);
            });
            return 10 + 1000 * ((double)sound.Onset() / Ear.Rate - press.Into);
        }).ToList();

        Assert.All(delays, delay => Assert.InRange(delay, 10, 12));
        Assert.InRange(delays.Max() - delays.Min(), 0, 0.1);
    }

    [Fact]
    public void StealingAndPausingVoicesMakesNoClick()
    {
        // A clip that rises slowly and then stays level: any cut in it is a step.
        short[] level = [.. Enumerable.Range(0, 2 * Ear.Rate).Select(frame => (short)Math.Min(frame / 4, 300))];
        using var game = TestGame.Bare();
        byte[] bank = KeyBank.Write(new Dictionary<int, KeySample> { [60] = new(Clip(level), 1) });
        // Loaded in the foreground, so the clip is ready when the first note is played.
        AudioLibrary.Plugin.pool_loadMp3s(bank, bank.Length, parallel: false);

        float[] sound = game.Listen(() =>
        {
            // A note every 5 ms for 0.75 s, while the clip lasts 2 s: none ends by itself, so
            // voices must be taken from older notes.
            for (int i = 0; i < 150; i++, game.Wait(0.005))
                SoundPool.Play(60, 1);
            SoundPool.Pause();
            game.Wait(0.05);
        });

        // Each full voice adds 300, so the peak divided by 300 counts the voices sounding
        // together: 40 to 50 of the 150 notes.
        Assert.InRange(sound.Peak() * 32768 / 300, 40, 50);
        // A voice cut off at once would make a step of 300; the limit of 60 demands a fade, and
        // the pause must fade down to zero as well.
        Assert.InRange(sound.Roughness() * 32768, 0, 60);
        Assert.Equal(0, sound[^1]);
    }

    [Theory]
    [InlineData("Default")]
    [InlineData("Harp")]
    public void PlayingAndMixingNotesAllocatesNothing(string instrument)
    {
        using var game = Ear.GameWithSound(instrument);
        List<NoteData> tile =
            [new() { nodeID = 60, volume = 1 }, new() { nodeID = 3036, volume = 1 }, new() { nodeID = 64, volume = 1, timeAppear = 0.1f }];
        var buffer = new float[TestAudio.BufferFrames * 2];
        long Play()
        {
            // The counter covers the current thread alone, so the test calls Render itself and
            // does not leave it to another thread.
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 20; i++)
            {
                MidiPlayer.Instance.PlayPianoNotes(tile);
                AudioLibrary.Plugin.Render(buffer);
            }

            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // The first run takes the one-time allocations, such as lists that grow, so that the
        // second measures steady play.
        Play();
        Assert.Equal(0, Play());
        // Guards against passing because nothing was played.
        Assert.True(buffer.Peak() > 0.1);
    }

    [Fact]
    public void WhatPilesUpWhileTheDeviceIsAwayIsNotPlayedButAChangeOfInstrumentHolds()
    {
        using var game = Ear.GameWithSound();
        for (int i = 0; i < 3000; i++)
            AudioManager.Instance.PlaySound(60, 1);
        // Advancing the clock alone lets time pass without the device pulling a buffer, so the
        // notes are 5 s old when rendering resumes and must be dropped.
        game.Clock.Advance(5);
        Assert.Equal(0, game.Listen(() => game.Wait(0.05)).Peak());

        for (int i = 0; i < 3000; i++)
            AudioManager.Instance.PlaySound(60, 1);
        // This change waits behind the same pile of notes but, unlike them, must still take
        // effect.
        AudioManager.Instance.LoadSoundFont("Flute", parallel: false);
        game.Clock.Advance(5);
        Assert.True(game.Hear(0.1, 60).Peak() > 0.05);
    }

    [Fact]
    public void AClipIsCutByTheNextHoldsWhileTheAppIsPausedAndFollowsItsVolume()
    {
        using var game = TestGame.Bare();
        var source = game.Engine.Root.Add(new AudioSource());
        // Takes the last sample and scales it back to the units of the clip, so a clip of 1000 at
        // full volume reads 1000.
        float LevelAfter(double seconds) => MathF.Round(game.Listen(() => game.Wait(seconds))[^1] * 32768);

        source.Play(Clip([.. Enumerable.Repeat((short)1000, Ear.Rate)]));
        // Playing null leaves the current clip running, as the level of 1000 shows.
        source.Play(null);
        Assert.Equal(1000, LevelAfter(0.1));
        source.Play(Clip([.. Enumerable.Repeat((short)4000, Ear.Rate / 2)]));
        // 4000 and not 5000: the new clip replaces the old one instead of being added to it.
        Assert.Equal(4000, LevelAfter(0.1));

        // The clip of 0.5 s has 0.4 s left, and the pause of over 2 s uses up none of it. After
        // the resume 0.2 s still sound at half volume, and 0.3 s more run past the end.
        game.SetFocus(false).Wait(2);
        Assert.Equal(0, LevelAfter(0.1));
        game.SetFocus(true);
        source.Volume = 0.5f;
        Assert.Equal(2000, LevelAfter(0.2));
        Assert.Equal(0, LevelAfter(0.3));

        source.Play(Sounds.LevelUp);
        Assert.NotEqual(0, game.Listen(() => game.Wait(0.1)).Peak());
        source.Active = false;
        Assert.Equal(0, LevelAfter(0.05));
    }

    private static AudioClip Clip(short[] samples) => new(MemoryMarshal.AsBytes(samples.AsSpan()).ToArray(), Ear.Rate, channels: 1);

    // Sounds a key when a finger comes down on it, or, as the board does, when a tick finds a key newly down.
    private sealed class Pad : Widget
    {
        public Pad() => TakesPointer = true;

        protected override void OnPointerDown(Vector2 point) => SoundPool.Play(72, 1);

        protected override void OnUpdate()
        {
            // Keys are polled once per tick, and the Began phase keeps a held key from sounding
            // again.
            foreach (var key in Engine.Current.Input.Keys)
            {
                if (key.Phase == TouchPhase.Began)
                    SoundPool.Play(72, 1);
            }
        }
    }
}
