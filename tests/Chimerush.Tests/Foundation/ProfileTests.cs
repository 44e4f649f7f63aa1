/*
 * Covers the player's profile from loading to saving. Setting CurrentDiamond saves the file
 * straight away and queues an announcement, while other changes reach the disk at the quit at the
 * latest. Before loading has finished, writes are ignored so that they cannot replace the stored
 * profile. A profile that cannot be read is moved aside and the backup copy takes its place, and a
 * save that fails leaves the previous file intact.
 */
namespace Chimerush.Tests;

public class ProfileTests
{
    private const string ProfileFile = DataFiles.USER_DATA_FILE;

    [Fact]
    public void DiamondsAreSavedCountedAndAnnouncedWhenTheyChange()
    {
        using var game = TestGame.Started(diamonds: 20);
        int announced = 0;
        MessageBus.Instance.Subscribe(MessageBusType.DiamondChanged, _ => announced++);

        game.Profile.CurrentDiamond = 30;
        // Setting the same value again is no change: it adds nothing to the totals and is not
        // announced.
        game.Profile.CurrentDiamond = 30;
        game.Profile.CurrentDiamond = 26;

        Assert.Equal(26, game.Saved<UserDataModel>(ProfileFile)!.diamond);
        // Going from 20 to 30 adds 10 to the earned total, and from 30 to 26 adds 4 to the spent
        // one. The two are kept apart, not netted.
        Assert.Equal((10, 4), (game.Preferences.GetInt("RubyTotalPrefap"), game.Preferences.GetInt("IAPLTVPrefap")));
        // The file is up to date without a frame, but the announcements wait in the bus for the
        // next one.
        game.Frame();
        Assert.Equal(2, announced);
    }

    [Fact]
    public void WhatWasNotSavedYetSurvivesTheQuit()
    {
        using var game = TestGame.Started();
        string device = game.Manager.DeviceID;
        HighScoreManager.Instance.UpdateHighScore("song", 2, ScoreType.Star);
        game.Profile.ListFavoriteSongs.Add("song");
        game.Profile.Wins = 3;

        game.Restart().FinishStartup();

        Assert.Equal((2, 3, "song"), (game.Profile.TotalStars, game.Profile.Wins, game.Profile.ListFavoriteSongs.Single()));
        Assert.Equal((device, device), (game.Manager.DeviceID, game.Profile.RawUserData!.lastsyncDevice));
    }

    [Fact]
    public void NothingTouchesTheProfileBeforeItIsLoaded()
    {
        // The wait of 0.03 seconds stops the start-up before the profile is loaded. The 77
        // diamonds exist in the file but not yet in memory.
        using var game = TestGame.Returning().WithProfile(profile => profile.diamond = 77).Start().Wait(0.03);
        byte[]? before = game.Files.Read(ProfileFile);

        game.Profile.CurrentDiamond = 1;
        MessageBus.AnnouceHighPriorityMessage(new Message(MessageBusType.UserDataChanged));
        game.SetFocus(false).SetFocus(true);

        // The assignment of 1 had no effect, and neither the message nor the change of focus wrote
        // the empty profile over the file.
        Assert.Equal(0, game.Profile.CurrentDiamond);
        Assert.Equal(before, game.Files.Read(ProfileFile));
        Assert.Equal(77, game.FinishStartup().Profile.CurrentDiamond);
    }

    [Theory]
    [InlineData(true, 500)]
    [InlineData(false, 20)]
    public void AnUnreadableProfileIsKeptAsideAndTheLastGoodCopyGoesOn(bool hasGoodCopy, int diamonds)
    {
        using var game = TestGame.Started(diamonds: 500);
        game.Quit();
        // Keeping the first 40 bytes imitates a file that was cut short.
        byte[] damaged = game.Files.Read(ProfileFile)![..40];
        game.Files.Write(ProfileFile, damaged);
        if (!hasGoodCopy)
            game.Files.Delete(ProfileFile + DataFolder.BackupSuffix);

        // The second restart proves that the recovered profile was itself saved, and that the
        // damaged bytes set aside are not overwritten by a later start.
        game.Start().FinishStartup().Restart().FinishStartup();

        Assert.Equal(diamonds, game.Profile.CurrentDiamond);
        Assert.Equal(damaged, game.Files.Read(ProfileFile + DataFolder.AsideSuffix));
    }

    [Fact]
    public void AFailedSaveLeavesTheOldProfileWholeAndTheGameRunning()
    {
        using var game = TestGame.Started(diamonds: 5);
        game.Files.BeforeStep = (step, _) =>
        {
            // The failure comes while the temporary file is flushed, before the real file is
            // replaced, so the disk keeps 5 while memory goes on with 9.
            if (step == FileStep.FlushTemporary)
                throw new IOException("No space left");
        };

        game.Profile.CurrentDiamond = 9;

        Assert.Equal((9, 5), (game.Profile.CurrentDiamond, game.Saved<UserDataModel>(ProfileFile)!.diamond));
        Assert.True(game.HasLogged("No space left"));
    }
}
