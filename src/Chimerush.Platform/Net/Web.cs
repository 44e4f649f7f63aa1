using System.Diagnostics.CodeAnalysis;

namespace Chimerush.Platform;

/// <summary>Web requests, to http and https addresses only. Any other address, an empty one included, fails at once.</summary>
public sealed class Web(HttpMessageHandler network, Workers workers) : IDisposable
{
    /// <summary>Bytes of the largest answer to a request that only wants to know that it was taken.</summary>
    public const int LargestReceipt = 64 << 10;

    /// <summary>Bytes of the largest answer of a service that answers a JSON document, such as a profile or a configuration.</summary>
    public const int LargestDocument = 1 << 20;

    // Callers watch progress and decide for themselves when a request has stalled.
    private readonly HttpClient client = new(network, disposeHandler: false) { Timeout = Timeout.InfiniteTimeSpan };

    public static bool TryParseAddress(string? url, [NotNullWhen(true)] out Uri? address) =>
        Uri.TryCreate(url, UriKind.Absolute, out address) && address.Scheme is "http" or "https";

    /// <param name="largestBody">Bytes of the longest answer that is taken; a longer one fails the call.</param>
    public WebCall Get(string? url, long largestBody) => Send(HttpMethod.Get, url, largestBody);

    /// <param name="largestBody">Bytes of the longest answer that is taken; a longer one fails the call.</param>
    /// <param name="prepare">Adds headers to the request.</param>
    public WebCall Send(HttpMethod method, string? url, long largestBody, HttpContent? content = null, Action<HttpRequestMessage>? prepare = null)
    {
        if (!TryParseAddress(url, out var address))
            return WebCall.Failed(string.IsNullOrEmpty(url) ? "No address is set" : "Not an http or https address");

        var request = new HttpRequestMessage(method, address) { Content = content };
        prepare?.Invoke(request);
        return WebCall.Start(client, request, largestBody, workers);
    }

    public void Dispose() => client.Dispose();
}
