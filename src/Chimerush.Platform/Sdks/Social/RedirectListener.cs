using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Web;

namespace Chimerush.Platform;

/// <summary>
/// Waits on 127.0.0.1 for the browser to come back from the login page, and takes the query of the one request whose
/// <c>state</c> matches. Anything else is answered 404 and ignored.
/// </summary>
internal sealed class RedirectListener : IDisposable
{
    private const string Done = "<!doctype html><meta charset=utf-8><title>Chimerush</title><p>You can go back to the game now.</p>";

    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly string state;
    private volatile System.Collections.Specialized.NameValueCollection? answer;

    public RedirectListener(string state)
    {
        this.state = state;
        listener.Start();
        Address = $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}/callback";
        _ = Task.Run(Serve);
    }

    public string Address { get; }

    /// <summary>The query of the browser's return, once it has come.</summary>
    public System.Collections.Specialized.NameValueCollection? Answer => answer;

    public void Dispose() => listener.Dispose();

    private async Task Serve()
    {
        while (answer is null)
        {
            try
            {
                using var client = await listener.AcceptTcpClientAsync().ConfigureAwait(false);
                client.ReceiveTimeout = client.SendTimeout = 5000;
                await Reply(client.GetStream()).ConfigureAwait(false);
            }
            catch (Exception failure) when (failure is SocketException or ObjectDisposedException or IOException)
            {
                if (failure is ObjectDisposedException)
                    return;
            }
        }
    }

    private async Task Reply(NetworkStream stream)
    {
        using var reader = new StreamReader(stream, Encoding.ASCII, leaveOpen: true);
        string[] start = (await reader.ReadLineAsync().ConfigureAwait(false) ?? "").Split(' ');
        var query = start is ["GET", var target, ..] && target.StartsWith("/callback?", StringComparison.Ordinal)
            ? HttpUtility.ParseQueryString(target[(target.IndexOf('?') + 1)..]) : null;
        bool matches = query?["state"] == state;
        if (matches)
            answer = query;
        string body = matches ? Done : "Not found";
        byte[] reply = Encoding.UTF8.GetBytes(
            $"HTTP/1.1 {(matches ? "200 OK" : "404 Not Found")}\r\nContent-Type: text/html; charset=utf-8\r\nContent-Length: {Encoding.UTF8.GetByteCount(body)}\r\nConnection: close\r\n\r\n{body}");
        await stream.WriteAsync(reply).ConfigureAwait(false);
    }
}
