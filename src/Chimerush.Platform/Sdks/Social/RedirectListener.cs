using System.Collections.Specialized;
using System.Web;

namespace Chimerush.Platform;

/// <summary>
/// Waits on 127.0.0.1 for the browser to come back from the login page, and takes the query of the first request whose
/// <c>state</c> matches. Anything else is answered 404 and ignored. A connection that stays silent holds up no other.
/// </summary>
internal sealed class RedirectListener : IDisposable
{
    private const string Done = "<!doctype html><meta charset=utf-8><title>Chimerush</title><p>You can go back to the game now.</p>";

    private readonly LoopbackHttp http;
    private readonly string state;
    private NameValueCollection? answer;

    public RedirectListener(string state)
    {
        this.state = state;
        http = new LoopbackHttp(port: 0, largestBody: 0, Reply);
        Address = $"http://127.0.0.1:{http.Port}/callback";
    }

    public string Address { get; }

    /// <summary>The query of the browser's return, once it has come.</summary>
    public NameValueCollection? Answer => Volatile.Read(ref answer);

    public void Dispose() => http.Dispose();

    private Task<LoopbackReply> Reply(LoopbackRequest request)
    {
        var query = request.Method == "GET" && request.Target.StartsWith("/callback?", StringComparison.Ordinal)
            ? HttpUtility.ParseQueryString(request.Target[(request.Target.IndexOf('?') + 1)..]) : null;
        bool matches = query?["state"] == state;
        if (matches)
            Interlocked.CompareExchange(ref answer, query, null);
        var reply = matches ? new LoopbackReply(200, Done, "text/html; charset=utf-8") : new LoopbackReply(404, "Not found", "text/html; charset=utf-8");
        return Task.FromResult(reply);
    }
}
