using System.Text;

namespace Chimerush.Game;

/// <summary>Splits comma-separated text with double-quote quoting into lines of fields. Any text can be split.</summary>
public static class CSVReader
{
    /// <param name="line">The same list for every line; it is emptied after the call.</param>
    public delegate void ReadLineDelegate(int line_index, List<string> line);

    /// <summary>
    /// Carriage returns are ignored. A comma at the very end adds no field, and a line whose quote never closes is dropped.
    /// </summary>
    public static void LoadFromString(string file_contents, ReadLineDelegate line_reader)
    {
        string text = file_contents.TrimEnd('\r');
        var field = new StringBuilder();
        List<string> line = [];
        int lineIndex = 0;
        bool quoted = false;
        for (int i = 0; i < text.Length; i++)
        {
            bool isLast = i == text.Length - 1;
            switch (text[i])
            {
                case '\r':
                    break;
                case '\n' or ',' when quoted:
                    field.Append(text[i]);
                    break;
                case '\n' or ',':
                    EndField(endsLine: isLast || text[i] == '\n');
                    break;
                case '"' when quoted && isLast:
                    EndField(endsLine: true);
                    break;
                case '"' when quoted && text[i + 1] == '"':
                    field.Append(text[i++]);
                    break;
                case '"':
                    quoted = !quoted;
                    break;
                default:
                    field.Append(text[i]);
                    if (isLast)
                        EndField(endsLine: true);
                    break;
            }
        }

        void EndField(bool endsLine)
        {
            line.Add(field.ToString());
            field.Clear();
            if (!endsLine)
                return;
            line_reader(lineIndex++, line);
            line.Clear();
        }
    }
}
