/*
 * Runs logins, friend lists and screenshot posts against a loopback server that plays the social
 * network. A test prepares a SocialServer, starts a game with its settings and begins a login.
 * After a frame the authorize page has been opened, and SocialServer.Answer plays the browser
 * returning from it. Faults are made by serving an error, a malformed answer or a stall at one
 * path of the shared server. FacebookManager.Instance belongs to the running game, so the tests
 * read Social once a game has been started.
 */
using System.Diagnostics;
using System.Web;
using SkiaSharp;

namespace Chimerush.Tests;

public sealed class SocialTests : IDisposable
{
    /// <summary>
    /// One server per test case, as xUnit makes a new instance for each, so a fault served in one
    /// case can't reach the next.
    /// </summary>
    private readonly LoopbackServer server = new();

    // Seconds that the game gives a connection to its loopback listeners to send a whole request.
    private const double ConnectionDeadline = 5;

    private static FacebookManager Social => FacebookManager.Instance;

    public void Dispose() => server.Dispose();

    [Fact]
    public void ALoginThroughTheBrowserReadsTheProfileAndKeepsTheTokenOutOfSightTillTheLogout()
    {
        var network = new SocialServer(server);
        using var game = TestGame.AtHome(prepare: network.Use);
        // The frame lets the login open its page, which is read from the device just below.
        game.Open("settings").Tap("social-login").Frame();

        var page = game.Device.Opened.Single();
        Assert.Equal("/oauth/authorize", page.AbsolutePath);
        Assert.Contains("scope=email%20public_profile%20user_friends", page.Query);
        Assert.Contains("code_challenge_method=S256", page.Query);
        // Opening the page logs nobody in; the ID stays empty until the browser returns.
        Assert.Equal("", Social.UserID);

        SocialServer.Answer(game);
        game.Wait(0.5);
        Assert.Equal(("Ada", "ada@example.org", "42"), (Social.UserDisplayName, Social.UserEmail, Social.UserID));
        Assert.Equal("https://pics.example/ada.png", Social.AvatarURL);
        Assert.Contains(Text.Of("settings_log_out").ToString(), game.Texts);
        Assert.Single(game.Events("FB logged in"));
        // The token must not reach the log or the saved preferences, either of which can outlive
        // the login.
        Assert.DoesNotContain(game.Logged, entry => entry.Message.Contains(SocialServer.Token, StringComparison.Ordinal));
        Assert.DoesNotContain(SocialServer.Token, string.Concat(game.Files.Read(Preferences.FileName) ?? []));

        game.Tap("social-login").Frame();
        Assert.False(Social.IsLogin());
        Assert.Equal("", Social.UserID);
        Assert.Contains(Text.Of("settings_log_in").ToString(), game.Texts);
    }

    [Fact]
    public void SilentAndSlowConnectionsToTheLoginsReturnAddressHoldUpNeitherTheBrowserNorThemselves()
    {
        var network = new SocialServer(server);
        using var game = TestGame.AtHome(prepare: network.Use);
        game.Open("settings").Tap("social-login").Frame();
        // The listener's port is found in the redirect_uri that the game put in the authorize
        // page's query, so the raw connections reach the same listener as the browser.
        var back = new Uri(HttpUtility.ParseQueryString(game.Device.Opened.Single().Query)["redirect_uri"]!);
        // The request line never ends, and its 40,000 characters are past what the listener
        // accepts. It must answer 414 at once instead of waiting for the rest.
        using var endless = new RawConnection(back.Port, "GET /callback?" + new string('x', 40_000));
        Assert.StartsWith("HTTP/1.1 414", endless.StatusLine(TimeSpan.FromSeconds(2)), StringComparison.Ordinal);
        using (var silent = new RawConnection(back.Port))
        using (var slow = Slow(back.Port))
        {
            // The silent connection gets the deadline and two seconds' grace. The slow one opened
            // right after it, so one more second is enough. It keeps sending all the while, which
            // shows that the deadline covers the whole request and isn't renewed by new bytes.
            Assert.True(silent.IsDroppedWithin(TimeSpan.FromSeconds(ConnectionDeadline + 2)));
            Assert.True(slow.IsDroppedWithin(TimeSpan.FromSeconds(1)));
        }

        // While others hang on, the browser is answered before any of them is dropped. A loaded machine may take a few seconds
        // over the token and the profile; a listener that served one connection at a time would hold the browser until the
        // silent one is dropped.
        using var silentAgain = new RawConnection(back.Port);
        using var slowAgain = Slow(back.Port);
        // Gives the listener time to take up both hanging connections before the browser comes
        // back, or the test could pass without any rivals.
        Thread.Sleep(200);
        var returning = Stopwatch.StartNew();
        // The patience of 4 seconds ends before the 5 second deadline, so an answer within it
        // can't be owed to the silent connection being dropped.
        SocialServer.Answer(game, patience: TimeSpan.FromSeconds(ConnectionDeadline - 1));
        Assert.InRange(returning.Elapsed.TotalSeconds, 0, ConnectionDeadline - 1);
        game.WaitUntil(Social.IsLogin, seconds: 5);

        static RawConnection Slow(int port) =>
            new RawConnection(port, "GET /callback?state=").Trickle(new string('x', 200), TimeSpan.FromMilliseconds(100));
    }

    /// <summary>
    /// The first four profiles hold values of the wrong kind, such as a string or a list where an
    /// object is expected, a number as the email, or half of a surrogate pair. Each bad value is
    /// read as null while the name is kept. The last one repeats a key, which discards the whole
    /// profile, so even the name is null.
    /// </summary>
    [Theory]
    [InlineData("""{"name":"Ada","picture":"https://pics.example/ada.png","cover":[1]}""", "Ada")]
    [InlineData("""{"name":"Ada","picture":{"data":"https://pics.example/ada.png"},"cover":{"source":{"url":"x"}}}""", "Ada")]
    [InlineData("""{"name":"Ada","picture":{"data":[{"url":"x"}]},"email":7}""", "Ada")]
    [InlineData("""{"name":"Ada","email":"\ud800"}""", "Ada")]
    [InlineData("""{"name":"Ada","email":"a@b","email":"c@d"}""", null)]
    public void AProfileOfAnotherShapeKeepsWhatItHoldsWhereExpected(string profile, string? name)
    {
        var network = new SocialServer(server, profile);
        using var game = TestGame.AtHome(prepare: network.Use);
        Social.FBLogin(null);
        game.Frame();
        SocialServer.Answer(game);
        game.Wait(0.5);

        Assert.Equal((name, null, null, null), (Social.UserDisplayName, Social.UserEmail, Social.AvatarURL, Social.CoverURL));
        Assert.Equal(name is not null, Social.IsUserInfoAvailable);
        // An odd profile is an expected case, so it must not surface as a logged exception.
        Assert.DoesNotContain(game.Logged, entry => entry.Exception is not null);
    }

    /// <summary>
    /// Cancelling is the player's own choice and brings no message, while the other cases end in a
    /// toast. A token answer that names the token twice is refused as a whole instead of one of the
    /// two being picked.
    /// </summary>
    [Theory]
    [InlineData("unset", "social_not_set_up")]
    [InlineData("refused", "social_login_failed")]
    [InlineData("stalled", "social_login_failed")]
    [InlineData("cancelled", null)]
    [InlineData("a token given twice", "social_login_failed")]
    public void ALoginThatCannotGoThroughSaysSoAndLeavesNobodyLoggedIn(string fault, string? message)
    {
        var network = new SocialServer(server);
        using var game = TestGame.AtHome(prepare: fault == "unset" ? null : network.Use);
        // These three faults sit on the token request, which follows the browser's return, so the
        // login page still opens in each of them.
        if (fault == "refused")
            server.Serve("/oauth/token", Reply.Error(500));
        else if (fault == "stalled")
            server.Stall("/oauth/token");
        else if (fault == "a token given twice")
            server.Serve("/oauth/token", """{"access_token":"t1","access_token":"t2","user_id":"42"}""");
        game.Open("settings").Tap("social-login").Frame();
        if (fault != "unset")
            SocialServer.Answer(game, approve: fault != "cancelled");
        // The wait is long enough for the stalled request to be given up. A cancelled login has no
        // toast to wait for, so its condition holds at once.
        game.WaitUntil(() => game.Toast is not null || fault == "cancelled", seconds: 200);

        Assert.Equal(message is null ? null : Text.Of(message).ToString(), game.Toast);
        Assert.False(Social.IsLogin());
        // Without settings the login stops before the browser: no page is opened in that case, and
        // one is in all the others.
        Assert.Equal(fault == "unset", game.Device.Opened.Count == 0);
    }

    [Fact]
    public void TheResultScreenInvitesToLogInUntilALoginGoesThrough()
    {
        var network = new SocialServer(server);
        var song = new SongDataModel { ID = 7, storeID = "elise", name = "Für Elise", author = "Beethoven" };
        using var game = TestGame.Started(prepare: network.Use);
        game.EndRun(song, score: 130, stars: 2).Photograph("result-login");
        // Read before the login, because the prompt is gone from the result screen afterwards.
        string invitation = game.Read("login-prompt")!;
        Assert.Equal(Text.Of("292", 20).ToString(), invitation);
        Assert.Contains("20", invitation);
        Assert.Equal(["ResultUI"], game.Events("Facebook Slide Text Shown").Select(sent => sent["Place"]));

        game.Tap("result-login").Frame();
        Assert.True(game.Shown<LoginPrompt>().Single().IsLoading);
        Assert.Single(game.Events("Click"), sent => Equals(sent["item"], "Login Facebook in RESULT"));
        SocialServer.Answer(game);
        game.Wait(0.5);
        var login = Assert.Single(game.Events("FB login"));
        // The event carries the key of the text that was shown, "292", so the login can be matched
        // to the invitation that led to it.
        Assert.Equal(("ResultSingle", "292"), (login["Place"], login["TextChoice"]));
        Assert.Single(game.Events("FB logged in"));
        Assert.False(game.Shows("result-login"));

        // A second result after the login shows no invitation and sends no further event for one,
        // so the count stays at 1.
        Assert.Null(game.EndRun(song, score: 140, stars: 2).Read("login-prompt"));
        Assert.Single(game.Events("Facebook Slide Text Shown"));
    }

    /// <summary>
    /// With a good answer the list holds the friends 7 and 9. An unreadable answer leaves just 42,
    /// the player's own ID, and logs no error. An HTTP error leaves the list empty and is logged.
    /// </summary>
    [Theory]
    [InlineData("friends", "7,9", false)]
    [InlineData("garbled", "42", false)]
    [InlineData("refused", "", true)]
    public void ALoginAsksForTheFriendsAndKeepsTheirIds(string answer, string friends, bool logged)
    {
        var network = new SocialServer(server);
        if (answer == "garbled")
            server.Serve("/me/friends", "{not json");
        else if (answer == "refused")
            server.Serve("/me/friends", Reply.Error(500));
        using var game = TestGame.AtHome(prepare: network.Use);
        Assert.Empty(RankingManager.Instance.m_listFriends);
        Social.FBLogin(null);
        game.Frame();
        SocialServer.Answer(game);
        game.Wait(0.5);

        // The query is compared whole, so anything added to it, such as the access token, would
        // fail here.
        Assert.Equal("fields=id,name", server.Requests.Single(request => request.Path == "/me/friends").Target.Split('?')[1]);
        Assert.Equal(friends, string.Join(',', RankingManager.Instance.m_listFriends));
        Assert.Equal(logged, game.Logged.Any(entry => entry.Message.StartsWith("Error:", StringComparison.Ordinal)));
    }

    [Fact]
    public void ALonePublishingPermissionCounts()
    {
        // The permission is granted with no others around it, so a check that needs a separator
        // before or after the name would miss it.
        using var game = LoggedIn(TestGame.AtHome, "publish_actions");
        Assert.True(Social.CheckHavePublishActionPermision());
    }

    [Fact]
    public void AScreenshotOfTheResultIsPostedWithItsComment()
    {
        using var game = LoggedIn(TestGame.Started, "email public_profile publish_actions");
        game.EndRun(new SongDataModel { ID = 7, storeID = "elise", name = "Für Elise", author = "Beethoven" }, score: 120, stars: 2);
        // The second tap comes before the popup is up and must not open another one.
        game.Tap("result-share").Tap("result-share").WaitFor(Scenes.ShareFacebookPopUp);
        Assert.Single(game.Shown<ShareFacebookPopUp>());
        Assert.True(game.Shown<ShareFacebookPopUp>().Single().HasPicture);
        game.Photograph("share-screenshot");
        game.Tap("share-comment").Type("Look at this").Tap("share-post").Wait(1.5);

        var upload = server.Requests.Single(request => request.Path == "/me/photos");
        Assert.StartsWith("multipart/form-data", upload.Headers["Content-Type"]);
        Assert.Contains("name=image; filename=velquist.png", upload.Text);
        Assert.Contains("Look at this", upload.Text);
        // The upload is a multipart body, so the picture is cut out from the PNG signature
        // onwards. Without a signature IndexOf gives -1 and the slice throws, which fails the
        // test. The bytes after the picture stay in the array.
        byte[] png = upload.Body[upload.Body.AsSpan().IndexOf([(byte)0x89, (byte)0x50, (byte)0x4E, (byte)0x47])..];
        using var picture = SKBitmap.Decode(png);
        Assert.True(picture is { Width: > 100, Height: > 100 });
        Assert.Equal(Text.Of("resultscene_successfullyposted").ToString(), game.Shown<TextArea>().Single().Shown);
        // The flag must be down again after a post, or the next share would be held back.
        Assert.False(game.Shown<ResultSceneController>().Single().socialPostScript.isProcessing);
        game.Photograph("result-shared");
    }

    /// <summary>
    /// For each fault, status is the key of the text left on the result screen. With null the share
    /// was cancelled, and the text about posting stays as the last one shown.
    /// </summary>
    [Theory]
    [InlineData("refused", "resultscene_failedtopost")]
    [InlineData("stalled", "resultscene_failedtopost")]
    [InlineData("cancelled", null)]
    [InlineData("not logged in", "resultscene_notlogin")]
    public void AShareThatCannotGoThroughSaysSoAndCanBeTriedAgain(string fault, string? status)
    {
        var network = new SocialServer(server);
        using var game = TestGame.Started(prepare: network.Use);
        // The permission is granted before the login, which is when the game asks for it.
        network.Grant("email publish_actions");
        if (fault != "not logged in")
        {
            Social.FBLogin(null);
            game.Frame();
            SocialServer.Answer(game);
        }

        if (fault == "refused")
            server.Serve("/me/photos", Reply.Error(500));
        else if (fault == "stalled")
            server.Stall("/me/photos");
        game.EndRun(new SongDataModel { ID = 7, storeID = "elise", name = "Für Elise", author = "Beethoven" }, score: 120, stars: 2);
        game.Tap("result-share").WaitFor(Scenes.ShareFacebookPopUp);
        if (fault == "cancelled")
        {
            game.Back().Wait(0.5);
        }
        else
        {
            game.Tap("share-post").Wait(0.5);
            // Posting without a login starts one, so a page is waiting here. Refusing it leads to
            // the message about not being logged in.
            if (fault == "not logged in")
                SocialServer.Answer(game, approve: false);
            // Long enough for the stalled upload to be given up; the other cases have ended well
            // before.
            game.Wait(17);
        }

        string? shown = game.Shown<TextArea>().Single().LastShown;
        Assert.Equal(status is null ? Text.Of("resultscene_postingtoFB").ToString() : Text.Of(status).ToString(), shown);
        // The popup has to open again after every outcome, which it wouldn't if a failed share
        // were still held to be running.
        game.Tap("result-share").WaitFor(Scenes.ShareFacebookPopUp);
    }

    /// <summary>
    /// Starts a game with the given permissions and takes it through a login. Both TestGame.AtHome
    /// and TestGame.Started fit the delegate, which has no optional parameters, so all three
    /// arguments are passed. The order counts: the grant comes before the login, and a frame passes
    /// before the browser answers. The caller owns the game and disposes of it.
    /// </summary>
    private TestGame LoggedIn(Func<int, int, Action<TestGame>?, TestGame> start, string scope)
    {
        var network = new SocialServer(server);
        network.Grant(scope);
        var game = start(20, 1, network.Use);
        Social.FBLogin(null);
        game.Frame();
        SocialServer.Answer(game);
        return game;
    }
}
