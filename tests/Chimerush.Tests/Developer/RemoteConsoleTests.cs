using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Chimerush.Tests;

/// <summary>The remote console, spoken to over loopback HTTP as a developer's program would.</summary>
public class RemoteConsoleTests
{
    private static readonly HttpClient Client = new();

    [Fact]
    public void ShowFpsOverHttpShowsTheOverlay()
    {
        int port = FreePort();
        using var game = TestGame.AtHome(prepare: machine => machine.Settings[RemoteConsole.PortSetting] = $"{port}");
        var (status, answer) = Send(game, port, "show fps");
        Assert.Equal((HttpStatusCode.OK, "FPS is shown"), (status, answer.Trim()));
        Assert.True(FPS.m_Instance!.IsShown);

        Assert.Equal("Wrong command format, ONE integer argument is expected in this command", Send(game, port, "set gameautoplay 1 2").Answer.Trim());
        Assert.False(GameConsts.isPlayAuto);
        Assert.Equal("Wrong float format, some example: 0.01, 0.005, 1.5, 2.8", Send(game, port, "set gamespeed fast").Answer.Trim());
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
        Assert.Equal(HttpStatusCode.Forbidden, Send(game, port, "show fps", origin: "http://example.org").Status);
        Assert.Equal(HttpStatusCode.Forbidden, Send(game, port, "show fps", header: false).Status);
        Assert.Equal(HttpStatusCode.RequestEntityTooLarge, Send(game, port, "show fps " + new string('x', 4 * LoopbackListener.MaxRequestBytes)).Status);
        Assert.False(FPS.m_Instance!.IsShown);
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
        for (var patience = Stopwatch.StartNew(); !sent.Wait(1) && patience.Elapsed < TimeSpan.FromSeconds(20);)
            game.Frame();
        using var response = sent.Result;
        return (response.StatusCode, response.Content.ReadAsStringAsync().Result);
    }

    private static int FreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }
}
