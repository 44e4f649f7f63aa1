/*
 * Keeps songs and their vote counts in a concurrent dictionary and serves them from handlers
 * registered on a loopback server. The constructor seeds the songs, then registers one address for
 * queries and additions and forty for single records. Tests read the outcome with VotesOf.
 */
using System.Collections.Concurrent;
using System.Text.Json.Nodes;
using System.Web;

namespace Chimerush.Testing;

/// <summary>A vote database on a loopback server: the node "songvote" as JSON over HTTP.</summary>
public sealed class VoteServer
{
    private readonly ConcurrentDictionary<string, (string Name, int Votes)> songs = new();
    private int next;

    public VoteServer(LoopbackServer server, params (string Name, int Votes)[] seeded)
    {
        foreach (var song in seeded)
            songs[$"k{next++}"] = song;
        Address = server.Url("/db");
        server.Serve("/db/songvote.json", Answer);
        foreach (string key in Enumerable.Range(0, 40).Select(i => $"k{i}"))
            server.Serve($"/db/songvote/{key}.json", request => Write(key, request));
    }

    public string Address { get; }

    /// <summary>
    /// An unknown name gives 0, the votes of a default tuple.
    /// </summary>
    public int VotesOf(string name) => songs.Values.FirstOrDefault(song => song.Name == name).Votes;

    private Reply Answer(ServedRequest request)
    {
        if (request.Method == "POST")
        {
            // Increment returns the new value, so the 1 is taken off again: after two seeds, k0
            // and k1, the first POST gets k2.
            string key = $"k{Interlocked.Increment(ref next) - 1}";
            var record = JsonNode.Parse(request.Text)!;
            songs[key] = (record["songName"]!.GetValue<string>(), record["totalVote"]!.GetValue<int>());
            return $$"""{"name":"{{key}}"}""";
        }

        var query = HttpUtility.ParseQueryString(request.Target[(request.Target.IndexOf('?') + 1)..]);
        // The name is compared as JSON text, quotes included. Ranking puts the highest last: votes
        // 5, 9 and 2 with a limit of 2 give 5, then 9.
        var chosen = query["orderBy"] == "\"songName\""
            ? songs.Where(song => JsonValue.Create(song.Value.Name).ToJsonString() == query["equalTo"])
            : songs.OrderBy(song => song.Value.Votes).TakeLast(int.Parse(query["limitToLast"] ?? "10"));
        var answer = new JsonObject();
        foreach (var (key, (name, votes)) in chosen)
            answer[key] = new JsonObject { ["songName"] = name, ["totalVote"] = votes };
        return answer.ToJsonString();
    }

    private Reply Write(string key, ServedRequest request)
    {
        var record = JsonNode.Parse(request.Text)!;
        songs[key] = (record["songName"]!.GetValue<string>(), record["totalVote"]!.GetValue<int>());
        return request.Text;
    }
}
