/*
 * Starts a game whose settings give the remote console a port, then talks to it over HTTP or over
 * raw connections for requests that a normal client would not send. Send must run game frames
 * while it waits, since the same thread drives the game. Most tests also check that a refused or
 * malformed command left the game unchanged.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Chimerush.Tests;

/// <summary>The remote console, spoken to over loopback HTTP as a developer's program would.</summary>
public class RemoteConsoleTests
{
    // Seconds that the console gives a connection to send a whole request.
    private const double ConnectionDeadline = 5;

    private static readonly HttpClient Client = new();

    [Fact]
    public void ShowFpsOverHttpShowsTheOverlay()
    {
        int port = FreePort();
        // The port goes into the settings before the game starts; without that setting nothing
        // listens, as AsShippedNothingListens checks.
        using var game = TestGame.AtHome(prepare: machine => machine.Settings[RemoteConsole.PortSetting] = $"{port}");
        var (status, answer) = Send(game, port, "show fps");
        Assert.Equal((HttpStatusCode.OK, "FPS is shown"), (status, answer.Trim()));
        Assert.True(FPS.m_Instance!.IsShown);

        Assert.Equal("Wrong command format, ONE integer argument is expected in this command", Send(game, port, "set gameautoplay 1 2").Answer.Trim());
        Assert.False(GameConsts.isPlayAuto);
        Assert.Equal("Wrong float format, some example: 0.01, 0.005, 1.5, 2.8", Send(game, port, "set gamespeed fast").Answer.Trim());
        // NaN parses as a float in .NET, so it has to be turned down separately, with the same
        // message.
        Assert.Equal("Wrong float format, some example: 0.01, 0.005, 1.5, 2.8", Send(game, port, "set gamespeed NaN").Answer.Trim());
        Assert.StartsWith("Unknown command", Send(game, port, "format disk").Answer, StringComparison.Ordinal);
        Assert.Equal("FPS is hidden", Send(game, port, "HIDE fps").Answer.Trim());
        Assert.False(FPS.m_Instance.IsShown);
    }

    [Fact]
    public void ARequestThatAWebPageCouldSendIsRefused()
    {
        int port = FreePort();
        using var game = TestGame.AtHome(prepare: machine => machine.Settings[RemoteConsole.PortSetting] = $"{port}");
        // Either sign is enough for a refusal: an Origin header even when the required header is
        // present, or the required header missing without any Origin.
        Assert.Equal(HttpStatusCode.Forbidden, Send(game, port, "show fps", origin: "http://example.org").Status);
        Assert.Equal(HttpStatusCode.Forbidden, Send(game, port, "show fps", header: false).Status);
        Assert.Equal(HttpStatusCode.RequestEntityTooLarge, Send(game, port, "show fps " + new string('x', 4 * LoopbackListener.MaxRequestBytes)).Status);
        // All three refused requests carried a command that would have shown the overlay.
        Assert.False(FPS.m_Instance!.IsShown);
    }

    [Fact]
    public void ConnectionsThatStallAreDroppedAndHoldUpNoOther()
    {
        int port = FreePort();
        using var game = TestGame.AtHome(prepare: machine => machine.Settings[RemoteConsole.PortSetting] = $"{port}");
        // Three ways to stall: sending nothing, sending a header line every second without ever
        // finishing, and announcing 100 bytes but sending 8. The second shows that the deadline
        // covers the whole request, since the connection is never idle for long.
        using var silent = new RawConnection(port);
        using var slow = new RawConnection(port, "POST / HTTP/1.1\r\nHost: 127.0.0.1\r\n").Trickle("X-Wait: 1\r\n", TimeSpan.FromSeconds(1));
        using var shortBody = new RawConnection(port,
            $"POST / HTTP/1.1\r\nHost: 127.0.0.1:{port}\r\n{LoopbackListener.RequiredHeader}: 1\r\nContent-Length: 100\r\n\r\nshow fps");
        var waiting = Stopwatch.StartNew();
        Assert.Equal("FPS is shown", Send(game, port, "show fps").Answer.Trim());
        // An answer within 3 seconds comes before the 5 second deadline of the stalled
        // connections, so it did not wait for them to be dropped.
        Assert.InRange(waiting.Elapsed.TotalSeconds, 0, ConnectionDeadline - 2);

        // This wait may use up the deadline of the other two as well, as they were opened at
        // nearly the same time, so one second more is enough for each.
        Assert.True(silent.IsDroppedWithin(TimeSpan.FromSeconds(ConnectionDeadline + 2)));
        Assert.True(slow.IsDroppedWithin(TimeSpan.FromSeconds(1)));
        Assert.True(shortBody.IsDroppedWithin(TimeSpan.FromSeconds(1)));
    }

    [Theory]
    [InlineData("a long request line", 414)]
    [InlineData("many headers", 431)]
    [InlineData("large headers", 431)]
    [InlineData("an unannounced body", 411)]
    public void ARequestPastABoundIsRefusedBeforeItIsRead(string fault, int status)
    {
        int port = FreePort();
        using var game = TestGame.AtHome(prepare: machine => machine.Settings[RemoteConsole.PortSetting] = $"{port}");
        string target = fault == "a long request line" ? "/" + new string('x', 20_000) : "/";
        // Each case breaks one bound and leaves the required header and the command in place, so a
        // missing header cannot be the cause of the refusal. The large headers come to about
        // 80,000 characters in only ten lines, which keeps that case apart from the one with 200
        // headers.
        string headers = fault switch
        {
            "many headers" => string.Concat(Enumerable.Range(0, 200).Select(i => $"X-Filler-{i}: {i}\r\n")),
            "large headers" => string.Concat(Enumerable.Range(0, 10).Select(i => $"X-Filler-{i}: {new string('y', 8000)}\r\n")),
            "an unannounced body" => "Transfer-Encoding: chunked\r\n",
            _ => "",
        };
        using var connection = new RawConnection(port,
            $"POST {target} HTTP/1.1\r\nHost: 127.0.0.1:{port}\r\n{LoopbackListener.RequiredHeader}: 1\r\n{headers}Content-Length: 8\r\n\r\nshow fps");
        Assert.StartsWith($"HTTP/1.1 {status} ", connection.StatusLine(TimeSpan.FromSeconds(ConnectionDeadline)), StringComparison.Ordinal);
        // Gives a command that slipped through a frame in which to run, before checking that the
        // overlay is hidden.
        game.Frame();
        Assert.False(FPS.m_Instance?.IsShown ?? false);
    }

    [Fact]
    public void AsShippedNothingListens()
    {
        using var game = TestGame.AtHome();
        Assert.False(RemoteConsole.Instance.IsListening);
    }

    private static (HttpStatusCode Status, string Answer) Send(TestGame game, int port, string line, string? origin = null, bool header = true)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, $"http://127.0.0.1:{port}/") { Content = new StringContent(line) };
        if (header)
            request.Headers.Add(LoopbackListener.RequiredHeader, "1");
        if (origin is not null)
            request.Headers.Add("Origin", origin);
        var sent = Client.SendAsync(request);
        // Waits a millisecond at a time and runs a frame in between. Blocking on the request
        // instead would stop the frames on this thread. After 20 seconds the loop ends, and
        // reading the result waits without frames.
        for (var patience = Stopwatch.StartNew(); !sent.Wait(1) && patience.Elapsed < TimeSpan.FromSeconds(20);)
            game.Frame();
        using var response = sent.Result;
        return (response.StatusCode, response.Content.ReadAsStringAsync().Result);
    }

    private static int FreePort()
    {
        // Port 0 lets the system choose a free port, and disposing the probe releases it for the
        // console.
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }
}
