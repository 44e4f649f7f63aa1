using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Chimerush.Testing;

/// <summary>A TCP connection to a listener of the game on 127.0.0.1 that sends what a test says, as slowly as it says.</summary>
public sealed class RawConnection : IDisposable
{
    private readonly TcpClient client = new();
    private readonly CancellationTokenSource closing = new();

    /// <param name="sent">Sent at once; the connection then stays silent.</param>
    public RawConnection(int port, string sent = "")
    {
        client.Connect(IPAddress.Loopback, port);
        if (sent.Length > 0)
            client.GetStream().Write(Encoding.ASCII.GetBytes(sent));
    }

    /// <summary>Sends one character of <paramref name="text"/> after another, each after <paramref name="pause"/>, in the background.</summary>
    public RawConnection Trickle(string text, TimeSpan pause)
    {
        _ = Task.Run(async () =>
        {
            try
            {
                foreach (char letter in text)
                {
                    await Task.Delay(pause, closing.Token);
                    await client.GetStream().WriteAsync(new[] { (byte)letter }, closing.Token);
                }
            }
            catch (Exception failure) when (failure is IOException or OperationCanceledException or ObjectDisposedException)
            {
                // The listener has dropped the connection.
            }
        });
        return this;
    }

    /// <summary>Whether the other end closes or resets the connection within <paramref name="patience"/>; what it sends is read and dropped.</summary>
    public bool IsDroppedWithin(TimeSpan patience)
    {
        using var waiting = new CancellationTokenSource(patience);
        byte[] dropped = new byte[4096];
        try
        {
            while (client.GetStream().ReadAsync(dropped, waiting.Token).AsTask().GetAwaiter().GetResult() > 0)
            {
            }

            return true;
        }
        catch (IOException)
        {
            return true;
        }
        catch (OperationCanceledException)
        {
            return false;
        }
    }

    /// <summary>The first line of the answer, such as "HTTP/1.1 414 URI Too Long"; empty when the connection ends without one.</summary>
    public string StatusLine(TimeSpan patience)
    {
        using var waiting = new CancellationTokenSource(patience);
        var line = new StringBuilder();
        byte[] one = new byte[1];
        try
        {
            while (client.GetStream().ReadAsync(one, waiting.Token).AsTask().GetAwaiter().GetResult() == 1 && one[0] != '\n')
                line.Append((char)one[0]);
        }
        catch (Exception failure) when (failure is IOException or OperationCanceledException)
        {
        }

        return line.ToString().TrimEnd('\r');
    }

    public void Dispose()
    {
        closing.Cancel();
        client.Dispose();
    }
}
