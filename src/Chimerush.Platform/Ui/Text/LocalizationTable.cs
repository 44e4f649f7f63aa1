using System.Text;

namespace Chimerush.Platform;

/// <summary>The game's words by key. The table is CSV: a header of "KEY" and the language names, then one row a key; "\n" breaks a line.</summary>
public sealed class LocalizationTable
{
    public const string DefaultLanguage = "English";

    private Dictionary<string, List<string>> rows = [];
    private List<string> header = [];

    /// <summary>Raised when the language or the table has changed.</summary>
    public event Action? Changed;

    /// <summary>Raised when a key is asked for that the table lacks.</summary>
    public event Action<string>? KeyMissing;

    public IEnumerable<string> Languages => header.Skip(1);

    public IEnumerable<string> Keys => rows.Keys;

    /// <summary>The selected language's name. Where the table lacks it, or a text in it, English is used.</summary>
    public string Language
    {
        get;
        set
        {
            field = value;
            NoteChange();
        }
    } = DefaultLanguage;

    internal int Revision { get; private set; }

    /// <summary>Replaces the table.</summary>
    /// <returns>False, with the old table kept, when the bytes are no such table.</returns>
    public bool Load(byte[] csv)
    {
        var records = ReadRecords(Encoding.UTF8.GetString(csv).TrimStart('\uFEFF')).Where(record => record.Count > 1).ToList();
        if (records.Count < 2 || !records[0][0].Equals("KEY", StringComparison.OrdinalIgnoreCase))
            return false;

        header = records[0];
        rows = records.Skip(1).DistinctBy(record => record[0]).ToDictionary(record => record[0]);
        NoteChange();
        return true;
    }

    /// <summary>The key's text in the selected language; the key itself when the table has none.</summary>
    public string Get(string key)
    {
        if ((Find(key, Language) ?? Find(key, DefaultLanguage)) is { } text)
            return text;
        KeyMissing?.Invoke(key);
        return key;
    }

    /// <summary>The key's text in exactly that language, or null.</summary>
    public string? Find(string key, string language)
    {
        int column = header.IndexOf(language);
        return column > 0 && rows.TryGetValue(key, out var row) && column < row.Count && row[column].Length > 0 ? row[column] : null;
    }

    private void NoteChange()
    {
        Revision++;
        Changed?.Invoke();
    }

    private static IEnumerable<List<string>> ReadRecords(string csv)
    {
        List<string> record = [];
        var cell = new StringBuilder();
        bool quoted = false;
        char previous = '\n';
        foreach (char c in csv + "\n")
        {
            if (c == '"')
            {
                if (!quoted && previous == '"')
                    cell.Append(c);
                quoted = !quoted;
            }
            else if (!quoted && c is ',' or '\n')
            {
                record.Add(cell.Replace("\\n", "\n").ToString());
                cell.Clear();
                if (c == '\n')
                {
                    yield return record;
                    record = [];
                }
            }
            else if (c != '\r')
            {
                cell.Append(c);
            }

            previous = c;
        }
    }
}
