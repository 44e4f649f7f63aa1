/*
 * Turns CSV text into the records that AchievementManager.Initialize takes, and carries the
 * player's progress out to CSV and back. The readers and restorers go through ReadRows, which
 * drops a faulty row without losing the rest; the dumps go through Write and Line, which add the
 * header and quote the fields. The restorers find their targets by ID, so the engine must have its
 * definitions first. The class holds no state of its own.
 */
using System.Globalization;
using System.Text.Json;

namespace Chimerush.Game;

/// <summary>The CSV forms of the achievements: the two tables that define them and the two dumps of the player's progress.</summary>
internal static class AchievementTables
{
    /// <summary>
    /// Written for true, with an empty field for false. Reading takes any non-empty text as true,
    /// so even "0" or "false" in a flag column sets the flag.
    /// </summary>
    private const string Mark = "x";

    /// <summary>Columns: ID, initial value, and perhaps a tag.</summary>
    public static List<PropertyModel> ReadProperties(string table)
    {
        List<PropertyModel> properties = [];
        // The starting value fills both fields, so a new counter stands where a reset would put
        // it. Integer throws before Add runs, so a bad number leaves no half-filled record in the
        // list.
        ReadRows(table, "achievement property table", columns: 2, row => properties.Add(new PropertyModel
        {
            ID = row[0],
            initValue = Integer(row[1]),
            currentValue = Integer(row[1]),
            tag = row.ElementAtOrDefault(2) ?? "",
        }));
        return properties;
    }

    /// <summary>Columns: ID, title, description, icon, conditions, rewards, active, hidden, and perhaps a tag.</summary>
    /// <returns>Null in the place of a row without conditions.</returns>
    public static List<AchievementModel?> ReadAchievements(string table)
    {
        List<AchievementModel?> achievements = [];
        ReadRows(table, "achievement table", columns: 8, row => achievements.Add(CreateAchievementModel(row)));
        return achievements;
    }

    public static string DumpProperties(AchievementManager engine) =>
        Write("ID,current value", engine.GetAllPropertiesData().Select(data => Line(data.ID, data.currentValue)));

    /// <summary>
    /// Achievements that are neither unlocked nor claimed are left out, and RestoreMarks only sets
    /// flags; restoring therefore does not clear a flag that the engine already has.
    /// </summary>
    public static string DumpMarks(AchievementManager engine) => Write("ID,isunlocked,isclaimed", engine.GetAllAchievementsData()
        .Where(data => data.isUnlocked || data.isClaimed)
        .Select(data => Line(data.ID, data.isUnlocked, data.isClaimed)));

    /// <summary>
    /// ReadAchievements takes another layout: this one has no icon column and puts hidden before
    /// active. Conditions come out as JSON triples, such as [["kills","=",10]], and rewards as
    /// pairs of value and type.
    /// </summary>
    public static string DumpDefinitions(AchievementManager engine) => Write(
        "ID,title,description,conditions,rewards,ishidden,isactive,isunlocked,isclaimed",
        engine.GetAllAchievementsData().Select(data => Line(
            data.ID,
            data.title,
            data.description,
            JsonSerializer.Serialize(data.listConditions?.Select(c => new object[] { c.propertyID, c.expressionString, c.targetValue })),
            JsonSerializer.Serialize(data.listReward.Select(reward => new object[] { reward.value, reward.type })),
            data.isHidden,
            data.isActive,
            data.isUnlocked,
            data.isClaimed)));

    public static void RestoreMarks(AchievementManager engine, string dump) => ReadRows(dump, "achievement dump", columns: 3, row =>
    {
        if (row[1] != "")
            engine.MarkAchievementAsUnlocked(row[0]);
        if (row[2] != "")
            engine.MarkAchievementAsClaimed(row[0]);
    });

    /// <summary>
    /// Each value goes through the property's setter, so the conditions on it are judged at once
    /// and achievements can unlock during the restore.
    /// </summary>
    public static void RestoreProperties(AchievementManager engine, string dump) =>
        ReadRows(dump, "achievement property dump", columns: 2, row => engine.SetPropertyValue(row[0], Integer(row[1])));

    private static AchievementModel? CreateAchievementModel(IReadOnlyList<string> row)
    {
        // A target of 10 or "10" reads the same, as the JSON fields become text before Integer
        // parses them. An empty cell is not valid JSON and costs the row, while [] is valid and
        // leads to the null below.
        var conditions = Tuples(row[4], length: 3, fields => new OperatorModel
        {
            propertyID = fields[0],
            expressionString = fields[1],
            targetValue = Integer(fields[2]),
        });
        return conditions.Count == 0 ? null : new AchievementModel
        {
            ID = row[0],
            title = row[1],
            description = row[2],
            icon = row[3],
            listConditions = conditions,
            listReward = Tuples(row[5], length: 2, fields => new AchievementRewardModel { value = Integer(fields[0]), type = fields[1] }),
            isActive = row[6] != "",
            isHidden = row[7] != "",
            tag = row.ElementAtOrDefault(8) ?? "",
        };
    }

    // The header and empty lines are passed over; a malformed line is logged and costs only itself.
    private static void ReadRows(string csv, string source, int columns, Action<IReadOnlyList<string>> read) =>
        CSVReader.LoadFromString(csv, (index, row) =>
        {
            if (index == 0 || row is [""])
                return;
            try
            {
                read(row.Count >= columns ? row : throw new FormatException($"It has fewer than {columns} columns."));
            }
            catch (Exception failure) when (failure is FormatException or OverflowException or JsonException)
            {
                Log.Warning($"Skipping line {index + 1} of the {source}: {failure.Message}");
            }
        });

    // A JSON array of arrays.
    private static List<T> Tuples<T>(string json, int length, Func<string[], T> create) =>
    [
        .. (JsonSerializer.Deserialize<JsonElement[]?[]>(json) ?? []).Select(tuple => tuple?.Length >= length
            ? create([.. tuple.Select(field => field.ToString())])
            : throw new FormatException($"An entry of {json} has fewer than {length} values.")),
    ];

    /// <summary>
    /// Throws on empty text, on "1.5" and on numbers outside int, such as 3000000000; ReadRows
    /// catches these and skips the row.
    /// </summary>
    private static int Integer(string text) => int.Parse(text, CultureInfo.InvariantCulture);

    private static string Write(string header, IEnumerable<string> lines) => string.Concat(lines.Prepend(header).Select(line => line + "\n"));

    /// <summary>
    /// Line("q1", true, false) gives q1,x, with an empty last field. The text a "b" becomes "a
    /// ""b""", while numbers and text without special characters reach the last case.
    /// </summary>
    private static string Line(params object[] fields) => string.Join(',', fields.Select(field => field switch
    {
        bool isSet => isSet ? Mark : "",
        string text when text.AsSpan().ContainsAny(",\"\n") => $"\"{text.Replace("\"", "\"\"")}\"",
        _ => Convert.ToString(field, CultureInfo.InvariantCulture),
    }));
}
