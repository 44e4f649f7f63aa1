using System.Collections.Concurrent;

namespace Chimerush.Platform;

/// <summary>
/// The stand-in behind all analytics sinks. What they are told during a tick is appended to a JSON-lines file, and posted when
/// an address is set, by a worker: the frame thread only queues it.
/// </summary>
public sealed class AnalyticsJournal : IDisposable
{
    public const string FileName = "analytics.jsonl";
    public const string AddressSetting = "addresses.analytics";

    /// <summary>In bytes. A full file is set aside in place of the one before it, so twice this is kept at most.</summary>
    public const int LargestFile = 256 << 10;

    // A server that takes connections and never answers must not pile them up.
    private const int MostOpenPosts = 16;

    private readonly Engine engine = Engine.Current;
    private readonly ConcurrentQueue<AnalyticsRecord> waiting = new();
    private readonly Queue<WebCall> posts = new();
    private readonly Lock writing = new();
    private bool isFlushDue;

    /// <summary>Raised on the frame thread for each record, as it is queued.</summary>
    public event Action<AnalyticsRecord>? Recorded;

    public IAnalyticsSink Open(AnalyticsSink sink) => new Channel(this, sink);

    /// <summary>Files what was reported while quitting. It is too late to post it.</summary>
    public void Dispose() => Task.Run(() => Flush(address: "")).Wait();

    private void Add(AnalyticsRecord record)
    {
        waiting.Enqueue(record);
        if (!isFlushDue)
            engine.Post(StartFlush);
        isFlushDue = true;
        Recorded?.Invoke(record);
    }

    private void StartFlush()
    {
        isFlushDue = false;
        string address = engine.Settings[AddressSetting];
        engine.Workers.Start(_ =>
        {
            Log.Guard(address, Flush);
            return Task.FromResult(true);
        });
    }

    private void Flush(string address)
    {
        lock (writing)
        {
            using var lines = new MemoryStream();
            while (waiting.TryDequeue(out var record))
                record.WriteLine(lines);
            if (lines.Length == 0)
                return;

            byte[] batch = lines.ToArray();
            engine.Files.Append(FileName, batch, LargestFile);
            if (address.Length > 0)
                Post(address, batch);
        }
    }

    private void Post(string address, byte[] batch)
    {
        var content = new ByteArrayContent(batch) { Headers = { ContentType = new("application/x-ndjson") } };
        posts.Enqueue(engine.Web.Send(HttpMethod.Post, address, Web.LargestReceipt, content));
        if (posts.Count > MostOpenPosts)
            posts.Dequeue().Abort();
    }

    private sealed class Channel(AnalyticsJournal journal, AnalyticsSink sink) : IAnalyticsSink
    {
        public void LogEvent(string name, IReadOnlyList<(string Name, object Value)> parameters, int? valueToSum = null) =>
            journal.Add(new AnalyticsEvent(sink, name, parameters, valueToSum));

        public void SetUserProperty(string name, string value) => journal.Add(new UserProperty(sink, name, value));
    }
}
