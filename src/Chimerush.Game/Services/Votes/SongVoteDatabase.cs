using System.Text;
using System.Text.Json.Nodes;

namespace Chimerush.Game;

/// <param name="Key">The database's key of the song's record.</param>
public sealed record SongVote(string Key, string songName, int totalVote);

/// <summary>
/// The node "songvote" of the vote database: JSON over HTTP at <see cref="Address"/>, one record per song under a key that
/// the database makes. Answers come on the frame thread; a request is given up after 15 s.
/// </summary>
public sealed class SongVoteDatabase : Node
{
    public const string Setting = "addresses.songVotes";

    private const string NodeName = "songvote";
    private const double RequestPatience = 15;

    /// <param name="address">The database's root; empty to use the setting.</param>
    public SongVoteDatabase(string address = "") => Address = (address.Length > 0 ? address : Engine.Current.Settings[Setting]).TrimEnd('/');

    public string Address { get; }

    /// <summary>The ten songs with the most votes, most first; null when the query failed.</summary>
    public void TopVotes(Action<List<SongVote>?> done) =>
        Query($"orderBy=%22totalVote%22&limitToLast=10", votes => done(votes?.OrderByDescending(vote => vote.totalVote).ToList()));

    /// <summary>The song of exactly that name, if any; an empty list when there is none, null when the query failed.</summary>
    public void Find(string songName, Action<List<SongVote>?> done) =>
        Query($"orderBy=%22songName%22&equalTo={Uri.EscapeDataString(JsonValue.Create(songName).ToJsonString())}", done);

    /// <summary>Writes the song's new count; the answer tells whether the write went through.</summary>
    public void Write(string key, string songName, int totalVote, Action<bool> done)
    {
        if (!IsKey(key))
        {
            done(false);
            return;
        }

        Send(HttpMethod.Put, $"{Address}/{NodeName}/{key}.json", Record(songName, totalVote), done);
    }

    /// <summary>Adds a song with its first vote under a new key.</summary>
    public void Push(string songName, Action<bool> done) => Send(HttpMethod.Post, $"{Address}/{NodeName}.json", Record(songName, 1), done);

    // Keys come from the database; one that could change the path is not used.
    private static bool IsKey(string key) => key.Length is > 0 and <= 128 && key.All(letter => char.IsAsciiLetterOrDigit(letter) || letter is '-' or '_');

    private static StringContent Record(string songName, int totalVote) =>
        new(new JsonObject { ["songName"] = songName, ["totalVote"] = totalVote }.ToJsonString(), Encoding.UTF8, "application/json");

    private void Query(string filter, Action<List<SongVote>?> done)
    {
        var call = Engine.Current.Web.Get($"{Address}/{NodeName}.json?{filter}", Web.LargestDocument);
        Run(call.Within(RequestPatience, error =>
        {
            if (error is not null)
                Log.Warning("Task fault");
            done(error is null ? Read(call.Text) : null);
        }));
    }

    private void Send(HttpMethod method, string url, HttpContent body, Action<bool> done)
    {
        var call = Engine.Current.Web.Send(method, url, Web.LargestReceipt, body);
        Run(call.Within(RequestPatience, error => done(error is null)));
    }

    private static List<SongVote>? Read(string json)
    {
        try
        {
            if (JsonNode.Parse(json) is not JsonObject songs)
                return json.Trim() == "null" ? [] : null;
            List<SongVote> votes = [];
            foreach (var (key, value) in songs)
            {
                if (value is JsonObject record && record["songName"] is JsonValue name && name.TryGetValue(out string? songName)
                    && record["totalVote"] is JsonValue count && count.TryGetValue(out int totalVote))
                {
                    votes.Add(new SongVote(key, songName, totalVote));
                }
            }

            return votes;
        }
        catch (Exception failure) when (failure is System.Text.Json.JsonException or InvalidOperationException or ArgumentException)
        {
            // Not JSON, a name given twice, or half a surrogate pair.
            return null;
        }
    }
}
