using System.Text;

namespace Chimerush.Platform;

/// <summary>One HTTP request that a program on this machine sent to a <see cref="LoopbackHttp"/>.</summary>
/// <param name="Target">The path with its query, as sent.</param>
/// <param name="Headers">By name, any case; a header sent twice holds both values joined by ", ".</param>
internal sealed record LoopbackRequest(string Method, string Target, IReadOnlyDictionary<string, string> Headers, byte[] Body)
{
    public string? Header(string name) => Headers.GetValueOrDefault(name);

    public string Text => Encoding.UTF8.GetString(Body);
}

/// <summary>The answer to a <see cref="LoopbackRequest"/>: a status and a UTF-8 text.</summary>
internal sealed record LoopbackReply(int Status, string Body, string ContentType = "text/plain; charset=utf-8")
{
    public byte[] Encode()
    {
        byte[] body = Encoding.UTF8.GetBytes(Body);
        string head = $"HTTP/1.1 {Status} {Reason(Status)}\r\nContent-Type: {ContentType}\r\nContent-Length: {body.Length}\r\n" +
            "Connection: close\r\n\r\n";
        return [.. Encoding.ASCII.GetBytes(head), .. body];
    }

    private static string Reason(int status) => status switch
    {
        200 => "OK",
        400 => "Bad Request",
        403 => "Forbidden",
        404 => "Not Found",
        405 => "Method Not Allowed",
        411 => "Length Required",
        413 => "Content Too Large",
        414 => "URI Too Long",
        431 => "Request Header Fields Too Large",
        _ => "Error",
    };
}
