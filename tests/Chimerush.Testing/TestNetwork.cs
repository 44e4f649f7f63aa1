/*
 * Refuses requests to hosts other than this machine and sends the rest over real sockets with the
 * proxy off. It keeps the cancellation token of each request that the loopback server stalls.
 */
namespace Chimerush.Testing;

/// <summary>Real HTTP, to this machine only. It knows which requests a <see cref="LoopbackServer"/> will never answer.</summary>
internal sealed class TestNetwork() : DelegatingHandler(new SocketsHttpHandler { UseProxy = false })
{
    private readonly List<CancellationToken> stalled = [];

    // A stalled request stops counting once its token is cancelled, though the token stays in the
    // list.
    public int Stalled
    {
        get
        {
            lock (stalled)
                return stalled.Count(token => !token.IsCancellationRequested);
        }
    }

    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        if (!request.RequestUri!.IsLoopback)
        {
            Log.Exception(new InvalidOperationException($"The game tried to reach {request.RequestUri.Host}."));
            throw new HttpRequestException(HttpRequestError.ConnectionError);
        }

        if (LoopbackServer.Stalls(request.RequestUri))
        {
            lock (stalled)
                stalled.Add(cancellationToken);
        }

        return base.SendAsync(request, cancellationToken);
    }
}
