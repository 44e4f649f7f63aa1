using System.Net.Sockets;

namespace Chimerush.Platform;

/// <summary>
/// Takes typed requests from a program on this machine: POST of a text to http://127.0.0.1:PORT/ with the header
/// <see cref="RequiredHeader"/>. Requests that a web page could send (with an Origin, without the header, or for another host
/// name) are refused, so that a site open in the browser cannot drive the game.
/// </summary>
public sealed class LoopbackListener : IDisposable
{
    public const string RequiredHeader = "X-Chimerush-Console";

    /// <summary>The longest request body that is read; a longer one is refused.</summary>
    public const int MaxRequestBytes = 16 * 1024;

    private readonly LoopbackHttp http;
    private readonly Func<string, Task<string>> handle;
    private readonly int port;

    /// <param name="handle">Answers a request's text; it is called on a worker thread.</param>
    /// <exception cref="SocketException">The port is taken.</exception>
    public LoopbackListener(int port, Func<string, Task<string>> handle)
    {
        this.port = port;
        this.handle = handle;
        http = new LoopbackHttp(port, MaxRequestBytes, Answer);
    }

    public void Dispose() => http.Dispose();

    private async Task<LoopbackReply> Answer(LoopbackRequest request)
    {
        if (Refusal(request) is { } refusal)
            return new LoopbackReply(refusal == "method" ? 405 : 403, "Refused: " + refusal);
        return new LoopbackReply(200, await handle(request.Text).ConfigureAwait(false));
    }

    private string? Refusal(LoopbackRequest request)
    {
        if (request.Method != "POST")
            return "method";
        if (request.Header("Origin") is not null)
            return "a request from a web page";
        if (request.Header(RequiredHeader) is null)
            return $"the header {RequiredHeader} is missing";
        string host = request.Header("Host") ?? "";
        return host == $"127.0.0.1:{port}" || host == $"localhost:{port}" ? null : "another host name";
    }
}
