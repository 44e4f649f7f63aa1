namespace Chimerush.Content;

/// <summary>Ships the tables of resources/tables, which are written in the form that the game reads.</summary>
public sealed class TablesStep : IContentStep
{
    public IEnumerable<string> Inputs => ["resources/tables", "tools/Chimerush.Content/Tables"];

    public void Build(StepContext context)
    {
        foreach (string file in Directory.GetFiles(context.Source("tables")))
            context.Copy(file, Path.GetFileName(file));
    }
}
