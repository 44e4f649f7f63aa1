/*
 * Breaks one step of one file's save through the BeforeStep hook, then starts the game again and
 * checks which state it finds. Diamonds go from 20 to 33 in the profile, and the probe from 1 to 2
 * in the preferences. For a cut, the folder is copied at the moment of the fault and put back
 * after the game has quit, which discards whatever the game wrote in between. The other two
 * troubles leave the folder as the game itself left it.
 */
namespace Chimerush.Tests;

/// <summary>A save that is cut off or fails at any step leaves the old state or the new one for the next start, never neither.</summary>
public class InterruptedSaveTests
{
    private const string Probe = "probe";

    public enum Trouble
    {
        /// <summary>The process dies just before the step: the folder stays as it was then, with a half-written temporary file.</summary>
        Cut,

        /// <summary>The step fails once, and the game goes on.</summary>
        FailsOnce,

        /// <summary>The disk is full from this step on, until the game has quit.</summary>
        DiskFull,
    }

    /// <summary>
    /// Two files, four steps and three troubles make 24 cases.
    /// </summary>
    public static TheoryData<string, FileStep, Trouble> Cases()
    {
        var cases = new TheoryData<string, FileStep, Trouble>();
        FileStep[] steps = [FileStep.CreateTemporary, FileStep.WriteTemporary, FileStep.FlushTemporary, FileStep.Replace];
        foreach (string file in new[] { DataFiles.USER_DATA_FILE, Preferences.FileName })
        {
            foreach (var step in steps)
            {
                foreach (var trouble in Enum.GetValues<Trouble>())
                    cases.Add(file, step, trouble);
            }
        }

        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheNextStartHasTheOldStateOrTheNew(string file, FileStep failing, Trouble trouble)
    {
        using var game = TestGame.AtHome(diamonds: 20, prepare: machine => machine.WithPreferences(values => values.SetInt(Probe, 1)));
        game.Quit();
        game.Start().FinishStartup();

        Dictionary<string, byte[]>? atCut = null;
        bool struck = false;
        game.Files.BeforeStep = (step, name) =>
        {
            // Once the first fault has struck, writing steps fail for other files as well, while
            // reads go on working.
            if (trouble == Trouble.DiskFull && struck && step != FileStep.Read)
                throw new IOException("No space left on device");
            if (step != failing || name != file || struck)
                return;
            struck = true;
            // The hook runs before its step, so at the flush the temporary file is written but not
            // yet flushed. Halving it there stands for data that never fully reached the disk.
            if (trouble == Trouble.Cut)
                atCut = Snapshot(game.Files, halfTemporary: step == FileStep.FlushTemporary);
            throw new IOException("No space left on device");
        };

        game.Profile.CurrentDiamond = 33;
        game.Preferences.SetInt(Probe, 2);
        game.Preferences.Save();
        game.Wait(2);
        // Without this check, a case whose step was never reached would pass without testing
        // anything.
        Assert.True(struck);
        if (trouble == Trouble.FailsOnce)
        {
            // A further change gives the game a reason to save again now that the fault is over,
            // and the wait gives it time to do so.
            game.Profile.CurrentDiamond = 34;
            game.Wait(11);
        }

        game.Quit();
        game.Files.BeforeStep = null;
        if (atCut is not null)
            Restore(game.Files, atCut);

        game.Start().FinishStartup();
        int[] diamonds = trouble == Trouble.FailsOnce ? [20, 33, 34] : [20, 33];
        Assert.Contains(game.Profile.CurrentDiamond, diamonds);
        // The two files are saved separately, so one may be old and the other new: 33 diamonds
        // with a probe of 1 is accepted.
        Assert.Contains(game.Preferences.GetInt(Probe), new[] { 1, 2 });
        // After a single failure the latest values must have been stored, so here the older states
        // allowed above are not enough.
        if (trouble == Trouble.FailsOnce)
            Assert.Equal((34, 2), (game.Profile.CurrentDiamond, game.Preferences.GetInt(Probe)));
    }

    /// <summary>
    /// Reads with File and not through DataFolder, because this runs inside the BeforeStep hook and
    /// a DataFolder read would call the hook again.
    /// </summary>
    private static Dictionary<string, byte[]> Snapshot(DataFolder files, bool halfTemporary) =>
        Directory.EnumerateFiles(files.Root, "*", SearchOption.AllDirectories)
            .Where(path => !Path.GetFileName(path).StartsWith('.'))
            .ToDictionary(path => Path.GetRelativePath(files.Root, path), path =>
            {
                byte[] bytes = File.ReadAllBytes(path);
                return halfTemporary && path.EndsWith(".tmp", StringComparison.Ordinal) ? bytes[..(bytes.Length / 2)] : bytes;
            });

    private static void Restore(DataFolder files, Dictionary<string, byte[]> snapshot)
    {
        foreach (string path in Directory.EnumerateFiles(files.Root, "*", SearchOption.AllDirectories))
        {
            if (!Path.GetFileName(path).StartsWith('.'))
                File.Delete(path);
        }

        foreach (var (name, bytes) in snapshot)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(files.Root, name))!);
            File.WriteAllBytes(Path.Combine(files.Root, name), bytes);
        }
    }
}
