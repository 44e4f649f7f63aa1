using System.Text;

namespace Chimerush.Platform;

/// <summary>Why a request was refused before it was answered: the status to send back and a line for the program.</summary>
internal sealed class RequestRefused(int status, string message) : Exception(message)
{
    public int Status { get; } = status;
}

/// <summary>
/// Reads one request from a connection: the request line, the headers up to the blank line, and a body of the length that
/// they announce. Each part is bounded, and every read gives up when <paramref name="deadline"/> is cancelled.
/// </summary>
internal sealed class LoopbackRequestReader(Stream stream, CancellationToken deadline)
{
    private static readonly byte[] Continue = Encoding.ASCII.GetBytes("HTTP/1.1 100 Continue\r\n\r\n");

    private readonly byte[] buffer = new byte[4096];
    private int start;
    private int end;

    /// <exception cref="RequestRefused">The request is malformed or exceeds a bound.</exception>
    /// <exception cref="IOException">The connection ended before the request was whole.</exception>
    /// <exception cref="OperationCanceledException">The deadline passed.</exception>
    public async Task<LoopbackRequest> Read(int largestBody)
    {
        string requestLine = await Line(LoopbackHttp.LongestRequestLine, 414, "The request line is too long");
        if (requestLine.Split(' ') is not [var method, var target, var version] || !version.StartsWith("HTTP/1.", StringComparison.Ordinal))
            throw new RequestRefused(400, "Not an HTTP request");

        var headers = await Headers();
        if (headers.ContainsKey("Transfer-Encoding"))
            throw new RequestRefused(411, "The body must come with a Content-Length");
        long length = 0;
        bool hasLength = headers.TryGetValue("Content-Length", out string? announced);
        if (hasLength && (!long.TryParse(announced, out length) || length < 0))
            throw new RequestRefused(400, "The Content-Length is not a length");
        if (length > largestBody)
            throw new RequestRefused(413, $"A request body is at most {largestBody} bytes");
        if (length > 0 && headers.GetValueOrDefault("Expect") is { } expect && expect.Equals("100-continue", StringComparison.OrdinalIgnoreCase))
            await stream.WriteAsync(Continue, deadline);

        return new LoopbackRequest(method, target, headers, await Body((int)length));
    }

    private async Task<Dictionary<string, string>> Headers()
    {
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        int budget = LoopbackHttp.LargestHeaders;
        for (int count = 0; ; count++)
        {
            string line = await Line(budget, 431, "The headers are too large");
            if (line.Length == 0)
                return headers;
            if (count == LoopbackHttp.MostHeaders)
                throw new RequestRefused(431, "There are too many headers");
            budget -= line.Length;
            int colon = line.IndexOf(':');
            if (colon <= 0)
                throw new RequestRefused(400, "A header line has no name");
            string name = line[..colon].Trim();
            string value = line[(colon + 1)..].Trim();
            headers[name] = headers.TryGetValue(name, out string? earlier) ? earlier + ", " + value : value;
        }
    }

    // Bytes up to the next line feed, without it and without a carriage return before it.
    private async Task<string> Line(int longest, int status, string tooLong)
    {
        using var line = new MemoryStream();
        while (true)
        {
            await Fill();
            int newline = Array.IndexOf(buffer, (byte)'\n', start, end - start);
            int taken = (newline < 0 ? end : newline) - start;
            if (line.Length + taken > longest)
                throw new RequestRefused(status, tooLong);
            line.Write(buffer, start, taken);
            start += taken;
            if (newline >= 0)
            {
                start++;
                return Encoding.Latin1.GetString(line.GetBuffer(), 0, (int)line.Length).TrimEnd('\r');
            }
        }
    }

    private async Task<byte[]> Body(int length)
    {
        byte[] body = new byte[length];
        for (int filled = 0; filled < length;)
        {
            await Fill();
            int taken = Math.Min(end - start, length - filled);
            Array.Copy(buffer, start, body, filled, taken);
            start += taken;
            filled += taken;
        }

        return body;
    }

    private async Task Fill()
    {
        if (start < end)
            return;
        start = 0;
        end = await stream.ReadAsync(buffer, deadline);
        if (end == 0)
            throw new IOException("The connection ended before the request was whole");
    }
}
