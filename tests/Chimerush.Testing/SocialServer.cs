using System.Web;

namespace Chimerush.Testing;

/// <summary>A social network on a loopback server: its login page is the test acting as the player's browser.</summary>
public sealed class SocialServer
{
    public const string Token = "tok-5ec7e7-never-shown";

    private readonly LoopbackServer server;

    public SocialServer(LoopbackServer server, string profile = """{"id":"42","name":"Ada","email":"ada@example.org","picture":{"data":{"url":"https://pics.example/ada.png"}}}""")
    {
        this.server = server;
        Grant("email public_profile user_friends");
        server.Serve("/me", request => request.Headers.GetValueOrDefault("Authorization") == "Bearer " + Token ? profile : Reply.Error(401));
        server.Serve("/me/friends", request => request.Headers.GetValueOrDefault("Authorization") == "Bearer " + Token
            ? """{"data":[{"id":"7","name":"Mai"},{"id":"9","name":"Leo"}]}""" : Reply.Error(401));
        server.Serve("/me/photos", request => request.Headers.GetValueOrDefault("Authorization") == "Bearer " + Token ? """{"id":"1"}""" : Reply.Error(401));
    }

    /// <summary>The token answer grants these permissions, separated by spaces.</summary>
    public void Grant(string scope) =>
        server.Serve("/oauth/token", request => request.Text.Contains("code_verifier=", StringComparison.Ordinal) && request.Text.Contains("code=c0de", StringComparison.Ordinal)
            ? $$"""{"access_token":"{{Token}}","token_type":"bearer","user_id":"42","scope":"{{scope}}"}""" : Reply.Error(400));

    public void Use(TestGame game) => game.Settings["addresses.socialNetwork"] = server.Url();

    /// <summary>Answers the login page that the game opened last, as the player's browser would after they chose.</summary>
    /// <param name="patience">How long the browser waits for the game's page; past it the test fails.</param>
    public static void Answer(TestGame game, bool approve = true, TimeSpan? patience = null)
    {
        var page = game.Device.Opened.Last();
        var query = HttpUtility.ParseQueryString(page.Query);
        string back = query["redirect_uri"] + "?state=" + Uri.EscapeDataString(query["state"]!) + (approve ? "&code=c0de" : "&error=access_denied");
        using var browser = new HttpClient(new SocketsHttpHandler { UseProxy = false }) { Timeout = patience ?? TimeSpan.FromSeconds(30) };
        browser.GetAsync(back).GetAwaiter().GetResult().EnsureSuccessStatusCode();
        game.Wait(0.2);
    }
}
