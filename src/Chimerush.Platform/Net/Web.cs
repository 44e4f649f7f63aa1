using System.Diagnostics.CodeAnalysis;

namespace Chimerush.Platform;

/// <summary>Web requests, to http and https addresses only. Any other address, an empty one included, fails at once.</summary>
public sealed class Web(HttpMessageHandler network, Workers workers) : IDisposable
{
    // Callers watch progress and decide for themselves when a request has stalled.
    private readonly HttpClient client = new(network, disposeHandler: false) { Timeout = Timeout.InfiniteTimeSpan };

    public static bool TryParseAddress(string? url, [NotNullWhen(true)] out Uri? address) =>
        Uri.TryCreate(url, UriKind.Absolute, out address) && address.Scheme is "http" or "https";

    public WebCall Get(string? url) => Send(HttpMethod.Get, url);

    /// <param name="prepare">Adds headers to the request.</param>
    public WebCall Send(HttpMethod method, string? url, HttpContent? content = null, Action<HttpRequestMessage>? prepare = null)
    {
        if (!TryParseAddress(url, out var address))
            return WebCall.Failed(string.IsNullOrEmpty(url) ? "No address is set" : "Not an http or https address");

        var request = new HttpRequestMessage(method, address) { Content = content };
        prepare?.Invoke(request);
        return WebCall.Start(client, request, workers);
    }

    public void Dispose() => client.Dispose();
}
