/*
 * Runs the content steps in parallel and skips those whose stamp still matches. TryUpdate compares
 * the stored fingerprint with a new one and checks that the recorded products exist. A stamp is
 * deleted before its step builds and written only after success, so a failed or interrupted step
 * runs again next time.
 */
using System.Security.Cryptography;
using System.Text;

namespace Chimerush.Content;

/// <summary>Brings artifacts/content up to date, running only the steps whose inputs have changed.</summary>
public sealed class ContentBuild(string root)
{
    private static readonly IContentStep[] Steps =
    [
        new FontsStep(),
        new SoundStep(),
        new TextsStep(),
        new TablesStep(),
        new SongsStep(),
        new PersonalSongsStep(),
    ];

    private readonly string output = Path.Combine(root, "artifacts", "content");
    private readonly string stamps = Path.Combine(root, "artifacts", "content-stamps");

    /// <returns>The exit code: 0 when every step succeeded.</returns>
    public int Run()
    {
        Directory.CreateDirectory(stamps);
        // Count visits every step, so one reported failure does not keep the others from running.
        return Steps.AsParallel().Count(step => !TryUpdate(step)) == 0 ? 0 : 1;
    }

    // A stamp holds the fingerprint of the inputs, then the resources that were made of them.
    private bool TryUpdate(IContentStep step)
    {
        string name = step.GetType().Name;
        string stampPath = Path.Combine(stamps, name);
        string[] stamp = File.Exists(stampPath) ? File.ReadAllLines(stampPath) : [];
        string fingerprint = Fingerprint(step);
        var products = stamp.Skip(1).Select(resource => Path.Combine(output, resource)).ToList();
        if (stamp.FirstOrDefault() == fingerprint && products.All(File.Exists))
            return true;

        File.Delete(stampPath);
        // Old products are deleted first, so that a resource the step no longer makes does not
        // linger in the output.
        products.Where(File.Exists).ToList().ForEach(File.Delete);
        var context = new StepContext(root, output);
        try
        {
            step.Build(context);
        }
        catch (Exception failure) when (failure is InvalidDataException or IOException)
        {
            Console.Error.WriteLine($"{name}: error: {failure.Message}");
            return false;
        }

        File.WriteAllLines(stampPath, [fingerprint, .. context.Written]);
        return true;
    }

    private string Fingerprint(IContentStep step)
    {
        // Files count by path and write time, not content, so adding, renaming or touching one
        // reruns the step. Sorting matters because directory listings have no guaranteed order.
        var files = step.Inputs
            .Select(input => Path.Combine(root, input))
            .SelectMany(path => Directory.Exists(path) ? Directory.GetFiles(path, "*", SearchOption.AllDirectories) : [path])
            .Order(StringComparer.Ordinal)
            .Select(path => $"{path} {File.GetLastWriteTimeUtc(path).Ticks}");
        return Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(string.Join('\n', files))));
    }
}
