using System.Globalization;

namespace Chimerush.Game;

/// <summary>
/// The daily records of the preferences: a date and further fields, joined by "_". The date is written in one fixed form,
/// so that a change of language reads it back the same; the last field of a record may itself hold "_".
/// </summary>
public static class DailyRecord
{
    public const char Separator = '_';

    private const string DateFormat = "yyyy-MM-dd HH:mm:ss";

    public static string Write(DateTime date, params string[] fields) =>
        string.Join(Separator, fields.Prepend(date.ToString(DateFormat, CultureInfo.InvariantCulture)));

    /// <summary>The date and the fields after it; null for a record that is missing, has no field after the date, or an unreadable date.</summary>
    public static (DateTime Date, string[] Fields)? Read(string record)
    {
        string[] parts = record.Split(Separator);
        if (parts.Length < 2 || !TryParseDate(parts[0], out var date))
            return null;
        return (date, parts[1..]);
    }

    /// <summary>Whole days from the record's date to today's; negative when the record lies in the future.</summary>
    public static int DaysSince(DateTime date) => (Time.LocalNow.Date - date.Date).Days;

    private static bool TryParseDate(string text, out DateTime date) =>
        DateTime.TryParseExact(text, DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out date)
        || DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out date);
}
