/*
 * Saves pictures of a test game's stage under artifacts/screens in the repository, whose root is
 * found by walking up from the test binaries. Photograph switches the language on the engine's own
 * table between pictures.
 */
namespace Chimerush.Testing;

/// <summary>Draws screens to artifacts/screens, for people to look at.</summary>
public static class Gallery
{
    private static readonly string[] OtherLanguages = ["German", "Japanese", "Arabic"];

    public static string RepositoryRoot { get; } = FindRoot();

    /// <summary>Saves the stage as NAME.png, and in three more languages as LANGUAGE/NAME.png.</summary>
    public static void Photograph(this TestGame game, string name)
    {
        var table = game.Engine.Localization;
        string language = table.Language;
        foreach (string other in OtherLanguages)
        {
            table.Language = other;
            Save($"{other}/{name}", game.Engine.Stage.CapturePng());
        }

        // Restored before the plain picture, so that NAME.png shows the language the game was in
        // and the test continues in it.
        table.Language = language;
        Save(name, game.Engine.Stage.CapturePng());
        game.Tick();
    }

    public static void Save(string name, byte[] png)
    {
        string path = Path.Combine(RepositoryRoot, "artifacts", "screens", name + ".png");
        // The name may hold a folder, as in German/menu, so the directory comes from the whole
        // path.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, png);
    }

    private static string FindRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        // Climbs to the nearest folder holding the solution file; above the topmost folder Parent
        // is null, which throws.
        while (!File.Exists(Path.Combine(folder.FullName, "Chimerush.slnx")))
            folder = folder.Parent ?? throw new DirectoryNotFoundException("The tests do not run inside the repository.");
        return folder.FullName;
    }
}
