/*
 * Serves canned or computed replies to HTTP requests from tests. Serve and Stall fill a table of
 * routes; Accept gives each connection its own Answer, which reads one request, records it, looks
 * up its path and writes the reply before closing. A static table by port lets Stalls tell from an
 * address alone whether a request will stay unanswered.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Chimerush.Testing;

/// <param name="Target">The path with its query.</param>
public sealed record ServedRequest(string Method, string Target, IReadOnlyDictionary<string, string> Headers, byte[] Body)
{
    /// <summary>
    /// The query is cut off, so "/list?page=2" is routed and counted as "/list".
    /// </summary>
    public string Path => Target.Split('?')[0];

    public string Text => Encoding.UTF8.GetString(Body);
}

/// <param name="IsCutOff">The connection is dropped halfway through the body.</param>
/// <param name="IsUnannounced">No Content-Length is sent: the body ends where the connection does.</param>
public sealed record Reply(byte[] Body, int Status = 200, bool IsCutOff = false, string? Location = null, bool IsUnannounced = false)
{
    public static implicit operator Reply(string text) => new(Encoding.UTF8.GetBytes(text));

    public static implicit operator Reply(byte[] bytes) => new(bytes);

    public static Reply Error(int status) => new("<html>Sorry</html>"u8.ToArray(), status);
}

/// <summary>A real HTTP server on the loopback interface that can also misbehave. A path that is not served answers 404.</summary>
public sealed class LoopbackServer : IDisposable
{
    private static readonly ConcurrentDictionary<int, LoopbackServer> ByPort = new();

    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    /// <summary>
    /// A null value marks a stalled path; a path with no entry gets the 404.
    /// </summary>
    private readonly ConcurrentDictionary<string, Func<ServedRequest, Reply>?> routes = new();
    private readonly int port;

    public LoopbackServer()
    {
        // Port 0 lets the system choose a free port, which is known only once the listener has
        // started.
        listener.Start();
        port = ((IPEndPoint)listener.LocalEndpoint).Port;
        ByPort[port] = this;
        _ = Task.Run(Accept);
    }

    public ConcurrentQueue<ServedRequest> Requests { get; } = new();

    public string Url(string path = "") => $"http://127.0.0.1:{port}{path}";

    /// <returns>The path's address.</returns>
    public string Serve(string path, Reply reply) => Serve(path, _ => reply);

    public string Serve(string path, Func<ServedRequest, Reply>? answer)
    {
        routes[path] = answer;
        return Url(path);
    }

    /// <summary>Takes requests for the path and never answers. Virtual time does not wait for them.</summary>
    public string Stall(string path) => Serve(path, answer: null);

    public int Hits(string path) => Requests.Count(request => request.Path == path);

    public void Dispose()
    {
        // Removed while the port is still held; afterwards a new server could get the same port,
        // and its entry would be lost.
        ByPort.TryRemove(port, out _);
        listener.Dispose();
    }

    internal static bool Stalls(Uri address) =>
        ByPort.TryGetValue(address.Port, out var server) && server.routes.TryGetValue(address.AbsolutePath, out var answer) && answer is null;

    private async Task Accept()
    {
        while (true)
        {
            var client = await listener.AcceptTcpClientAsync();
            // Answer blocks, on a stalled path for as long as the client waits, so it runs outside
            // the thread pool's ordinary workers.
            _ = Task.Factory.StartNew(() => Answer(client), TaskCreationOptions.LongRunning);
        }
    }

    private void Answer(TcpClient client)
    {
        using var _ = client;
        var stream = client.GetStream();
        var request = Read(stream);
        // Recorded before the reply is written, so a client that has its reply is already counted
        // by Hits.
        Requests.Enqueue(request);
        // The fallback applies only to a missing path. A stalled path yields its stored null, so
        // nothing is invoked and no reply matches.
        if (routes.GetValueOrDefault(request.Path, _ => Reply.Error(404))?.Invoke(request) is not { } reply)
        {
            // Holds the connection open until the client closes it or sends another byte.
            stream.ReadByte();
            return;
        }

        string location = reply.Location is null ? "" : $"Location: {reply.Location}\r\n";
        // The full length is announced even for a cut-off reply: of 10 bytes 5 are sent, and the
        // client sees the body end early.
        string length = reply.IsUnannounced ? "" : $"Content-Length: {reply.Body.Length}\r\n";
        stream.Write(Encoding.ASCII.GetBytes($"HTTP/1.1 {reply.Status} -\r\n{location}{length}Connection: close\r\n\r\n"));
        stream.Write(reply.Body, 0, reply.IsCutOff ? reply.Body.Length / 2 : reply.Body.Length);
    }

    private static ServedRequest Read(Stream stream)
    {
        string[] start = ReadLine(stream).Split(' ');
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        // The blank line after the headers splits into one part, fails the pattern and ends the
        // loop.
        while (ReadLine(stream).Split(": ", 2) is [var name, var value])
            headers[name] = value;
        byte[] body = new byte[int.Parse(headers.GetValueOrDefault("Content-Length", "0"))];
        stream.ReadExactly(body);
        return new ServedRequest(start[0], start[1], headers, body);
    }

    private static string ReadLine(Stream stream)
    {
        var line = new StringBuilder();
        // Reads single bytes, since a buffering reader could swallow the start of the body.
        while (stream.ReadByte() is >= 0 and not '\n' and var next)
            line.Append((char)next);
        return line.ToString().TrimEnd('\r');
    }
}
