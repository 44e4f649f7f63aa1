using System.Text;

namespace Chimerush.Platform;

/// <summary>One request on its way. It runs in the background; the frame thread polls it.</summary>
public sealed class WebCall
{
    /// <summary>The error of a call whose answer is longer than it may be.</summary>
    public const string TooLarge = "The answer is too large";

    // With no announced length, progress creeps towards 1 and passes one half at this many bytes.
    private const double TypicalBody = 256 << 10;

    private readonly CancellationTokenSource abort = new();
    private readonly long largestBody;
    private volatile bool isDone;

    private WebCall() { }

    private WebCall(long largestBody) => this.largestBody = largestBody;

    public bool IsDone => isDone;

    /// <summary>0 to 1; it rises whenever bytes arrive.</summary>
    public float Progress { get; private set; }

    /// <summary>Why the finished call failed (no connection, an error status, a cut-off or too large body); null on success. Never holds the address.</summary>
    public string? Error { get; private set; }

    /// <summary>The HTTP status; 0 when no answer came.</summary>
    public int Status { get; private set; }

    /// <summary>The whole body of a successful call; empty otherwise.</summary>
    public byte[] Bytes { get; private set; } = [];

    public string Text => Encoding.UTF8.GetString(Bytes).TrimStart('\uFEFF');

    /// <summary>A call that has already succeeded, for content that was at hand.</summary>
    public static WebCall Completed(byte[] bytes) => new() { Bytes = bytes, Progress = 1, isDone = true };

    public static WebCall Failed(string error) => new() { Error = error, isDone = true };

    /// <summary>Gives the call up; it soon ends with an error.</summary>
    public void Abort() => abort.Cancel();

    /// <summary>Waits for the call for at most <paramref name="seconds"/> of real time, then gives it up.</summary>
    /// <param name="done">Told the call's error, "Request timed out", or null on success.</param>
    public IEnumerator<Wait> Within(double seconds, Action<string?> done)
    {
        double deadline = Time.Real + seconds;
        yield return Wait.Until(() => IsDone || Time.Real >= deadline);
        Finish(IsDone ? Error : "Request timed out", done);
    }

    /// <summary>Waits for the call while bytes keep coming, and gives it up after <paramref name="seconds"/> of real time without one.</summary>
    /// <param name="done">Told the call's error, "Request stalled", or null on success.</param>
    public IEnumerator<Wait> WhileMoving(double seconds, Action<string?> done)
    {
        const double Poll = 0.1;
        double lastMoved = Time.Real;
        float seen = Progress;
        while (!IsDone && Time.Real - lastMoved < seconds)
        {
            yield return Wait.Seconds(Poll);
            if (Progress != seen)
                (seen, lastMoved) = (Progress, Time.Real);
        }

        Finish(IsDone ? Error : "Request stalled", done);
    }

    private void Finish(string? error, Action<string?> done)
    {
        Abort();
        done(error);
    }

    internal static WebCall Start(HttpClient client, HttpRequestMessage request, long largestBody, Workers workers)
    {
        var call = new WebCall(largestBody);
        workers.Start(async quitting =>
        {
            using var onQuit = quitting.Register(call.Abort);
            call.Error = await call.Fetch(client, request);
            return call.isDone = true;
        });
        return call;
    }

    private async Task<string?> Fetch(HttpClient client, HttpRequestMessage request)
    {
        try
        {
            using var response = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, abort.Token);
            Status = (int)response.StatusCode;
            return response.IsSuccessStatusCode ? await ReadBody(response.Content) : $"HTTP {Status}";
        }
        catch (Exception failure)
        {
            // The failure's own message may quote the address, and with it a password.
            return failure switch
            {
                OperationCanceledException => "Request aborted",
                HttpRequestException refused => $"Request failed: {refused.HttpRequestError}",
                _ => "The answer was cut off",
            };
        }
        finally
        {
            request.Dispose();
        }
    }

    private async Task<string?> ReadBody(HttpContent content)
    {
        long? announced = content.Headers.ContentLength;
        if (announced > largestBody)
            return TooLarge;
        await using var stream = await content.ReadAsStreamAsync(abort.Token);
        using var body = new MemoryStream();
        byte[] chunk = new byte[16 << 10];
        while (await stream.ReadAsync(chunk, abort.Token) is > 0 and var count)
        {
            if (body.Length + count > largestBody)
                return TooLarge;
            body.Write(chunk, 0, count);
            Progress = (float)(body.Length / (announced ?? body.Length + TypicalBody));
        }

        Bytes = body.ToArray();
        Progress = 1;
        return null;
    }
}
