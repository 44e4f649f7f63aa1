using System.Globalization;
using System.Reflection;

namespace Chimerush.Game;

/// <summary>
/// Reads one record a line. The columns are the record's writable public fields, in order (a readonly field is no column).
/// The first line is a header; empty lines and lines that begin with "//" are skipped.
/// </summary>
internal static class TabSeparatedReader
{
    /// <exception cref="FormatException">A line cannot be read.</exception>
    /// <exception cref="OverflowException">A number is too large for its field.</exception>
    public static List<T> Read<T>(string content) where T : class, new()
    {
        var columns = Array.FindAll(typeof(T).GetFields(BindingFlags.Public | BindingFlags.Instance), field => !field.IsInitOnly);
        var lines = content.ReplaceLineEndings("\n").Split('\n').Skip(1)
            .Where(line => !string.IsNullOrWhiteSpace(line) && !line.StartsWith("//", StringComparison.Ordinal));
        return [.. lines.Select(line => ReadRecord<T>(line.Split('\t'), columns))];
    }

    private static T ReadRecord<T>(string[] cells, FieldInfo[] columns) where T : class, new()
    {
        if (cells.Length != columns.Length)
            throw new FormatException($"A line has {cells.Length} fields instead of {columns.Length}.");

        var record = new T();
        foreach (var (cell, column) in cells.Zip(columns))
        {
            // The general conversion would take a decimal comma for a thousands separator.
            column.SetValue(record, column.FieldType == typeof(float)
                ? float.Parse(cell, NumberStyles.Float, CultureInfo.InvariantCulture)
                : Convert.ChangeType(cell, column.FieldType, CultureInfo.InvariantCulture));
        }

        return record;
    }
}
