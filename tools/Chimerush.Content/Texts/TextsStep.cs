/*
 * Parses the text files into one dictionary of rows and writes it as CSV, a header and then a line
 * for each key. A row is an array with one cell per language, placed by the order of Languages.
 * Files and keys are sorted ordinally, so the output does not depend on the order in which the
 * file system lists them.
 */
namespace Chimerush.Content;

/// <summary>Joins resources/texts/*.txt into the table "Localization". The format is in resources/texts/README.md.</summary>
public sealed class TextsStep : IContentStep
{
    /// <summary>
    /// The position here is the column in the rows and the header alike, so reordering entries
    /// reorders the table.
    /// </summary>
    private static readonly (string Code, string Name)[] Languages =
    [
        ("en", "English"), ("vi", "Vietnamese"), ("ja", "Japanese"), ("es", "Spanish"), ("ko", "Korean"),
        ("ru", "Russian"), ("zh", "Chinese (Sim)"), ("tw", "Chinese (Traditional)"), ("pt", "Portuguese"), ("ar", "Arabic"),
        ("de", "German"), ("fr", "French"), ("it", "Italian"), ("tr", "Turkish"), ("id", "Indonesian"),
    ];

    public IEnumerable<string> Inputs => ["resources/texts", "tools/Chimerush.Content/Texts"];

    public void Build(StepContext context)
    {
        var rows = new SortedDictionary<string, string[]>(StringComparer.Ordinal);
        foreach (string file in Directory.GetFiles(context.Source("texts"), "*.txt").Order(StringComparer.Ordinal))
            Read(file, rows);

        var lines = rows.Select(row => CsvLine(row.Key, row.Value)).Prepend(CsvLine("KEY", Languages.Select(language => language.Name)));
        context.Write("Localization.csv", string.Concat(lines));
    }

    private static void Read(string file, SortedDictionary<string, string[]> rows)
    {
        // Starts as null for each file, so a translation before the file's first key throws rather
        // than joining the previous file's last row.
        string[]? row = null;
        foreach (var (index, line) in File.ReadLines(file).Index())
        {
            if (line.Length == 0 || line[0] == '#')
                continue;

            if (line is ['[', .. var key, ']'])
            {
                // Cells start empty, so a language with no line under the key yields an empty
                // cell.
                row = [.. Languages.Select(_ => "")];
                if (!rows.TryAdd(key, row))
                    throw new InvalidDataException($"{file}({index + 1}): the key \"{key}\" is defined twice");
                continue;
            }

            int column = Array.FindIndex(Languages, language => line.StartsWith(language.Code + ": ", StringComparison.Ordinal));
            if (row is null || column < 0)
                throw new InvalidDataException($"{file}({index + 1}): expected \"[key]\" or a line such as \"en: text\"");
            // Skips the code, colon and space: "en: Hi" is cut at 4, leaving "Hi", which is then
            // put in Unicode form C.
            row[column] = line[(Languages[column].Code.Length + 2)..].Normalize();
        }
    }

    private static string CsvLine(string key, IEnumerable<string> cells) =>
        string.Join(',', cells.Prepend(key).Select(cell => $"\"{cell.Replace("\"", "\"\"")}\"")) + "\n";
}
