using System.Reflection;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Chimerush.Testing;

/// <summary>
/// Saves that are well formed, and encrypted as the game's own, but hold what no play reaches: values at and past the limits,
/// nulls, values of the wrong JSON type, texts and lists of absurd size. Each field of the profile, and each key of the
/// preferences, takes one of them, drawn from a seed.
/// </summary>
public static class HostileSaves
{
    private const int HugeText = 1 << 20;
    private const int HugeList = 100_000;

    /// <summary>A text of half a surrogate pair: JSON allows it, a .NET string does not.</summary>
    private const string HalfSurrogate = "\"\\ud800\"";

    private static readonly string[] Numbers =
        ["2147483647", "-2147483648", "-1", "2147483648", "-9.9e18", "1e300", "0.5", "1.7976931348623157e308"];

    private static readonly string[] WrongTypes =
        ["null", "true", "\"12\"", "[]", "{}", "[1,2]", HalfSurrogate, new string('[', 200) + new string(']', 200)];

    private static readonly string[] Dates =
        ["\"9999-12-31 23:59:59_2147483647_-2147483648\"", "\"0001-01-01 00:00:00_-1\"", "\"2999-02-30 25:61:61_x_y\"",
            "\"x_y,z\"", "\"_,_,_\""];

    /// <summary>The JSON of a profile with every field set to a value that no play reaches.</summary>
    public static string Profile(Random random) => Document(
        typeof(UserDataModel).GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Select(field => (field.Name, Pick(random, ProfileValues(field.FieldType, random)))));

    /// <summary>
    /// The same, but the records, the bought songs and the favourites name songs of the catalog, with records at and past
    /// the limits.
    /// </summary>
    public static string Profile(Random random, IReadOnlyList<string> songs) => Document(
        typeof(UserDataModel).GetFields(BindingFlags.Public | BindingFlags.Instance).Select(field => field.Name switch
        {
            nameof(UserDataModel.listHighscore) => (field.Name, SongRecords(random, songs)),
            nameof(UserDataModel.listBoughtSongs) or nameof(UserDataModel.listFavoriteSongs) => (field.Name, SomeOf(random, songs)),
            _ => (field.Name, Pick(random, ProfileValues(field.FieldType, random))),
        }));

    /// <summary>The JSON of preferences with every key given set to a value that no play reaches.</summary>
    public static string Preferences(Random random, IEnumerable<string> keys) =>
        Document(keys.Select(key => (key, Pick(random, PreferenceValues(random)))));

    /// <summary>The same, and then the keys that a run reads, set to values by which it plays: modes on, odd speeds.</summary>
    public static string PlayablePreferences(Random random, IEnumerable<string> keys)
    {
        var values = keys.ToDictionary(key => key, _ => Pick(random, PreferenceValues(random)));
        foreach (string key in GameModeKeys)
            values[key] = Pick(random, ["0", "1", "1", "2147483647", "-1", "\"1\"", "1.0"]);
        values["gamemode"] = Pick(random, ["0", "0", "1", "2147483647", "-1"]);
        values["speed"] = Pick(random, ["0.1", "0.10001", "9.99", "10", "1e-30", "3.4e38", "-1", "0", "0.5", "2", "\"x\""]);
        values["fixedspeed"] = Pick(random, ["0", "0.01", "0.1", "1", "5", "30", "3.4e38", "-1", "100"]);

        // The random player reads these counts as stored; a stored negative one is mended only when it is next counted.
        foreach (string key in NonNegativeCounts)
            values[key] = Pick(random, ["0", "3", "2147483646", "2147483647", "\"5\"", "1e300"]);
        return Document(values.Select(value => (value.Key, value.Value)));
    }

    /// <summary>Writes both into the data folder, the profile encrypted as the game writes it.</summary>
    public static void Write(DataFolder files, string password, string profile, string preferences)
    {
        files.Write(DataFiles.USER_DATA_FILE, Encoding.UTF8.GetBytes(Encryption.Encrypt(profile, password)));
        files.Write(Chimerush.Platform.Preferences.FileName, Encoding.UTF8.GetBytes(preferences));
    }

    // Written by hand, since no JSON writer lets half a surrogate pair through.
    private static string Document(IEnumerable<(string Name, string Value)> members) =>
        "{" + string.Join(',', members.Select(member => Quoted(member.Name) + ":" + member.Value)) + "}";

    /// <summary>
    /// The same document with every value replaced by one that no play reaches, a null and a copy added to every list, and
    /// now and then a whole object or list replaced by a single value.
    /// </summary>
    public static string Mutate(JsonElement element, Random random)
    {
        bool isNested = element.ValueKind is JsonValueKind.Object or JsonValueKind.Array;
        if (!isNested || random.Next(6) == 0)
            return Pick(random, [.. WrongTypes, .. Numbers, .. Dates, "\"\"", Quoted(new string('m', 1 << 16))]);
        if (element.ValueKind == JsonValueKind.Object)
            return Document(element.EnumerateObject().Select(member => (member.Name, Mutate(member.Value, random))));
        var items = element.EnumerateArray().Select(item => Mutate(item, random)).ToList();
        return "[" + string.Join(',', items.Concat(items.Take(1)).Append("null")) + "]";
    }

    private static readonly string[] GameModeKeys =
        [GameModes.ArcadeKey, GameModes.MovesOnTouchKey, GameModes.ReversedKey, GameModes.FlashKey, GameModes.EndlessKey];

    private static readonly string[] NonNegativeCounts =
        [DailyRewardPopUpNew.FreeSpinsKey, DailyRewardManager.DayUserLogin, "totalPlay", "countAdsInterstitial"];

    private static readonly int[] RecordValues = [int.MaxValue, int.MinValue, -1, 0, 1, 3, 4, 1000];

    private static string Pick(Random random, IReadOnlyList<string> values) => values[random.Next(values.Count)];

    private static string SomeOf(Random random, IReadOnlyList<string> songs) =>
        new JsonArray([.. songs.Where(_ => random.Next(2) == 0).Select(song => (JsonNode)song)]).ToJsonString();

    private static string SongRecords(Random random, IReadOnlyList<string> songs) =>
        new JsonArray([.. songs.Where(_ => random.Next(2) == 0).Select(song => (JsonNode)new JsonObject
        {
            ["itemName"] = song,
            ["highestScore"] = RecordValues[random.Next(RecordValues.Length)],
            ["highestStar"] = RecordValues[random.Next(RecordValues.Length)],
            ["highestCrown"] = RecordValues[random.Next(RecordValues.Length)],
        })]).ToJsonString();

    private static List<string> ProfileValues(Type type, Random random)
    {
        List<string> values = [.. WrongTypes];
        if (type == typeof(int) || type == typeof(double))
            values.AddRange(Numbers);
        if (type == typeof(double))
            values.AddRange(["253402300800", "-62135596801", "4102444800"]);
        if (type == typeof(string))
            values.AddRange([Quoted(new string('x', HugeText)), "\"\"", "\"\\u0000\\u202e<b>x</b>\""]);
        if (type == typeof(List<string>))
            values.AddRange(["[null,1,true,\"\",\"dup\",\"dup\"," + Quoted(new string('s', HugeText)) + "]", HugeIds(random)]);
        if (type == typeof(List<ScoreItemModel>))
            values.AddRange([Records(3, random), Records(HugeList, random),
                "[null,1,\"s\",{},{\"itemName\":null,\"highestScore\":\"x\",\"highestStar\":[],\"highestCrown\":{}}]"]);
        return values;
    }

    private static List<string> PreferenceValues(Random random)
    {
        List<string> values = [.. WrongTypes, .. Numbers, .. Dates, "\"\"", "-3.4e38", "3.4e38", Quoted(new string('p', HugeText))];
        values.Add(Quoted("[" + string.Join(',', Enumerable.Range(0, 1000).Select(_ => random.Next().ToString())) + "]"));
        return values;
    }

    private static string Quoted(string text) => JsonValue.Create(text).ToJsonString();

    private static string HugeIds(Random random) =>
        "[" + string.Join(',', Enumerable.Range(0, HugeList).Select(_ => Quoted("song" + random.Next(HugeList)))) + "]";

    private static string Records(int count, Random random)
    {
        var records = Enumerable.Range(0, count).Select(index => new JsonObject
        {
            ["itemName"] = random.Next(4) == 0 ? "same" : "song" + index,
            ["highestScore"] = random.Next(2) == 0 ? int.MaxValue : index,
            ["highestStar"] = random.Next(3) == 0 ? int.MinValue : int.MaxValue,
            ["highestCrown"] = int.MaxValue,
        });
        return new JsonArray([.. records]).ToJsonString();
    }
}
