using System.Net;
using System.Net.Sockets;

namespace Chimerush.Platform;

/// <summary>
/// A small HTTP server on 127.0.0.1 for programs on this machine: one request per connection, and each connection served on
/// its own, so that one that stalls holds up no other. A request must arrive whole within <see cref="Deadline"/>, its request
/// line, headers and body within the bounds below; a connection that is silent or slow past the deadline is dropped, and a
/// request past a bound is refused.
/// </summary>
internal sealed class LoopbackHttp : IDisposable
{
    /// <summary>The time a connection has to send its whole request, and again to take the answer.</summary>
    public static readonly TimeSpan Deadline = TimeSpan.FromSeconds(5);

    /// <summary>Bytes of the request line, the method and target with their query included.</summary>
    public const int LongestRequestLine = 16 * 1024;

    public const int MostHeaders = 100;

    /// <summary>Bytes of all header lines together.</summary>
    public const int LargestHeaders = 64 * 1024;

    // Connections held at once. Further ones wait in the system's queue until one ends, which takes a deadline at most.
    private const int MostConnections = 64;

    // After the answer, what the program still sends is read and dropped for a while: closing with unread bytes would reset
    // the connection, and the program could lose the answer.
    private static readonly TimeSpan Linger = TimeSpan.FromSeconds(2);
    private const int LargestLinger = 1 << 20;

    private readonly TcpListener listener;
    private readonly SemaphoreSlim slots = new(MostConnections);
    private readonly CancellationTokenSource stopping = new();
    private readonly int largestBody;
    private readonly Func<LoopbackRequest, Task<LoopbackReply>> answer;

    /// <param name="port">0 for a free port of the system's choice.</param>
    /// <param name="largestBody">Bytes of the longest request body that is read; a longer one is refused with 413.</param>
    /// <param name="answer">Answers a whole request; it is called on a worker thread, for several connections at once.</param>
    /// <exception cref="SocketException">The port is taken.</exception>
    public LoopbackHttp(int port, int largestBody, Func<LoopbackRequest, Task<LoopbackReply>> answer)
    {
        this.largestBody = largestBody;
        this.answer = answer;
        listener = new TcpListener(IPAddress.Loopback, port);
        listener.Start();
        Port = ((IPEndPoint)listener.LocalEndpoint).Port;
        _ = Task.Run(Accept);
    }

    public int Port { get; }

    public void Dispose()
    {
        stopping.Cancel();
        listener.Dispose();
    }

    private async Task Accept()
    {
        while (!stopping.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                await slots.WaitAsync(stopping.Token).ConfigureAwait(false);
            }
            catch (OperationCanceledException)
            {
                return;
            }

            try
            {
                client = await listener.AcceptTcpClientAsync(stopping.Token).ConfigureAwait(false);
            }
            catch (Exception failure) when (failure is SocketException or ObjectDisposedException or OperationCanceledException)
            {
                slots.Release();
                if (failure is SocketException && !stopping.IsCancellationRequested)
                    continue;
                return;
            }

            _ = Task.Run(() => Serve(client));
        }
    }

    private async Task Serve(TcpClient client)
    {
        try
        {
            var stream = client.GetStream();
            var reply = await Respond(stream).ConfigureAwait(false);
            using var writing = Within(Deadline);
            await stream.WriteAsync(reply.Encode(), writing.Token).ConfigureAwait(false);
            client.Client.Shutdown(SocketShutdown.Send);
            await Drain(stream).ConfigureAwait(false);
        }
        catch (Exception failure) when (failure is IOException or SocketException or OperationCanceledException or ObjectDisposedException)
        {
            // The program went silent or away, or the listener is closing: the connection is dropped.
        }
        finally
        {
            client.Dispose();
            slots.Release();
        }
    }

    private async Task<LoopbackReply> Respond(NetworkStream stream)
    {
        LoopbackRequest request;
        using (var reading = Within(Deadline))
        {
            try
            {
                request = await new LoopbackRequestReader(stream, reading.Token).Read(largestBody).ConfigureAwait(false);
            }
            catch (RequestRefused refused)
            {
                return new LoopbackReply(refused.Status, "Refused: " + refused.Message);
            }
        }

        return await answer(request).ConfigureAwait(false);
    }

    private async Task Drain(NetworkStream stream)
    {
        using var lingering = Within(Linger);
        byte[] dropped = new byte[4096];
        for (int total = 0; total < LargestLinger;)
        {
            int read = await stream.ReadAsync(dropped, lingering.Token).ConfigureAwait(false);
            if (read == 0)
                return;
            total += read;
        }
    }

    private CancellationTokenSource Within(TimeSpan time)
    {
        var source = CancellationTokenSource.CreateLinkedTokenSource(stopping.Token);
        source.CancelAfter(time);
        return source;
    }
}
