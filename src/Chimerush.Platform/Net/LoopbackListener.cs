using System.Net;
using System.Text;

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

    private readonly HttpListener listener = new();
    private readonly Func<string, Task<string>> handle;
    private readonly int port;

    /// <param name="handle">Answers a request's text; it is called on a worker thread.</param>
    /// <exception cref="HttpListenerException">The port is taken.</exception>
    public LoopbackListener(int port, Func<string, Task<string>> handle)
    {
        (this.port, this.handle) = (port, handle);
        listener.Prefixes.Add($"http://127.0.0.1:{port}/");
        listener.Start();
        _ = Task.Run(Serve);
    }

    public void Dispose()
    {
        if (listener.IsListening)
            listener.Stop();
        listener.Close();
    }

    private async Task Serve()
    {
        while (listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await listener.GetContextAsync().ConfigureAwait(false);
            }
            catch (Exception failure) when (failure is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                return;
            }

            _ = Task.Run(() => Answer(context));
        }
    }

    private async Task Answer(HttpListenerContext context)
    {
        var (request, response) = (context.Request, context.Response);
        try
        {
            string? refusal = Refusal(request);
            string answer;
            if (refusal is not null)
            {
                response.StatusCode = refusal == "method" ? 405 : 403;
                answer = "Refused: " + refusal;
            }
            else if (await ReadBounded(request.InputStream).ConfigureAwait(false) is not { } line)
            {
                response.StatusCode = 413;
                answer = $"Refused: a command is at most {MaxRequestBytes} bytes";
            }
            else
            {
                answer = await handle(line).ConfigureAwait(false);
            }

            byte[] body = Encoding.UTF8.GetBytes(answer);
            response.ContentType = "text/plain; charset=utf-8";
            response.ContentLength64 = body.Length;
            await response.OutputStream.WriteAsync(body).ConfigureAwait(false);
        }
        catch (Exception failure) when (failure is HttpListenerException or IOException or ObjectDisposedException)
        {
            // The caller went away.
        }
        finally
        {
            response.Close();
        }
    }

    // A command line is short; a longer body is not read into memory.
    private static async Task<string?> ReadBounded(Stream body)
    {
        var buffer = new byte[MaxRequestBytes + 1];
        int filled = 0, read;
        while (filled < buffer.Length && (read = await body.ReadAsync(buffer.AsMemory(filled)).ConfigureAwait(false)) > 0)
            filled += read;
        return filled > MaxRequestBytes ? null : Encoding.UTF8.GetString(buffer, 0, filled);
    }

    private string? Refusal(HttpListenerRequest request)
    {
        if (request.HttpMethod != "POST")
            return "method";
        if (request.Headers["Origin"] is not null)
            return "a request from a web page";
        if (request.Headers[RequiredHeader] is null)
            return $"the header {RequiredHeader} is missing";
        string host = request.Headers["Host"] ?? "";
        return host == $"127.0.0.1:{port}" || host == $"localhost:{port}" ? null : "another host name";
    }
}
