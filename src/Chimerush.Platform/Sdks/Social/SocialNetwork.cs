/*
 * Signs a user in through the browser and then sends graph requests on that user's behalf. LogIn
 * runs LogInThroughBrowser as a coroutine on this node: it sends the browser to the login page,
 * waits for the redirect, and trades the returned code for a token. Accept reads that answer and
 * is where token, UserId and Permissions are filled together; LogOut clears the same three. Graph
 * needs the token, so it answers with an error until a login has succeeded. Results and failures
 * alike reach the caller through the done callbacks.
 */
using System.Net.Http.Headers;
using System.Security.Cryptography;
using System.Text.Json.Nodes;

namespace Chimerush.Platform;

/// <summary>
/// The stand-in for the social network: a standard OAuth login (authorisation code with PKCE) through the user's browser
/// and a loopback redirect, then graph requests as plain HTTP. The access token is kept in memory only and never logged.
/// With no address set, a login fails at once.
/// </summary>
public sealed class SocialNetwork : Node, ISocialNetwork
{
    public const string AddressSetting = "addresses.socialNetwork";
    public const string AppIdSetting = "secrets.socialAppId";

    /// <summary>The error of a login while no address is set.</summary>
    public const string NotSetUp = "The social network is not set up";

    private const double BrowserPatience = 180;
    private const double RequestPatience = 15;

    /// <summary>
    /// Null means nobody is logged in; IsLoggedIn and Graph both go by this field alone.
    /// </summary>
    private string? token;

    public bool IsInitialized { get; private set; }

    public bool IsLoggedIn => token is not null;

    public string UserId { get; private set; } = "";

    public IReadOnlyList<string> Permissions { get; private set; } = [];

    /// <summary>
    /// Read from the settings at each use. Trailing slashes are cut because the callers append
    /// their own, as in "/oauth/token".
    /// </summary>
    private static string Address => Engine.Current.Settings[AddressSetting].TrimEnd('/');

    public void Initialize(Action done)
    {
        IsInitialized = true;
        done();
    }

    public void LogIn(IReadOnlyList<string> permissions, Action<SocialLogin> done)
    {
        // Here done runs before LogIn returns, so a caller must be ready for the answer by then.
        if (!Web.TryParseAddress(Address, out _))
        {
            done(new SocialLogin(SocialLoginStatus.Failed, NotSetUp, ""));
            return;
        }

        Run(LogInThroughBrowser(permissions, done));
    }

    public void LogOut() => (token, UserId, Permissions) = (null, "", []);

    public void Graph(HttpMethod method, string path, HttpContent? form, Action<GraphAnswer> done)
    {
        if (token is null)
        {
            // No request takes the form over on this path, so it is released here.
            form?.Dispose();
            done(new GraphAnswer("", "Nobody is logged in"));
            return;
        }

        // The header is set in a callback; the local copy keeps this request's token even if
        // LogOut clears the field first.
        string bearer = token;
        var call = Engine.Current.Web.Send(method, Address + "/" + path.TrimStart('/'), Web.LargestDocument, form,
            request => request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", bearer));
        Run(call.Within(RequestPatience, error => done(new GraphAnswer(error is null ? call.Text : "", error))));
    }

    /// <summary>
    /// 32 bytes give 44 Base64 characters, the last a "=" that is cut, leaving 43: the shortest
    /// verifier PKCE allows.
    /// </summary>
    private static string RandomText() => Base64Url(RandomNumberGenerator.GetBytes(32));

    private static string Base64Url(byte[] bytes) => Convert.ToBase64String(bytes).TrimEnd('=').Replace('+', '-').Replace('/', '_');

    private IEnumerator<Wait> LogInThroughBrowser(IReadOnlyList<string> permissions, Action<SocialLogin> done)
    {
        var settings = Engine.Current.Settings;
        string state = RandomText(), verifier = RandomText();
        // The hash covers the verifier's text, not its random bytes, because the server repeats it
        // on the text sent later as code_verifier.
        string challenge = Base64Url(SHA256.HashData(System.Text.Encoding.ASCII.GetBytes(verifier)));
        // Must exist before the query is built, since its address holds the port. It stays open
        // until the coroutine ends, on every exit.
        using var redirect = new RedirectListener(state);
        var query = new Dictionary<string, string>
        {
            ["response_type"] = "code",
            ["client_id"] = settings[AppIdSetting],
            ["redirect_uri"] = redirect.Address,
            ["scope"] = string.Join(' ', permissions),
            ["state"] = state,
            ["code_challenge"] = challenge,
            ["code_challenge_method"] = "S256",
        };
        string page = Address + "/oauth/authorize?" + string.Join('&', query.Select(pair => pair.Key + "=" + Uri.EscapeDataString(pair.Value)));
        if (!Engine.Current.OpenUrl(page))
        {
            done(new SocialLogin(SocialLoginStatus.Failed, "The browser could not be opened", ""));
            yield break;
        }

        double deadline = Time.Real + BrowserPatience;
        yield return Wait.Until(() => redirect.Answer is not null || Time.Real >= deadline);
        // The answer is tested rather than the clock, so one that arrives just at the deadline
        // still counts.
        if (redirect.Answer is not { } back)
        {
            done(new SocialLogin(SocialLoginStatus.Failed, "No answer came from the browser", ""));
            yield break;
        }

        // "access_denied" gives Cancelled with a null Error; "server_error", say, gives Failed
        // with that text as Error. Reply carries the code in both cases.
        if (back["error"] is { } refusal)
        {
            var status = refusal == "access_denied" ? SocialLoginStatus.Cancelled : SocialLoginStatus.Failed;
            done(new SocialLogin(status, status == SocialLoginStatus.Failed ? refusal : null, refusal));
            yield break;
        }

        var exchange = new FormUrlEncodedContent(new Dictionary<string, string>
        {
            ["grant_type"] = "authorization_code",
            ["code"] = back["code"] ?? "",
            ["redirect_uri"] = redirect.Address,
            ["client_id"] = settings[AppIdSetting],
            ["code_verifier"] = verifier,
        });
        var call = Engine.Current.Web.Send(HttpMethod.Post, Address + "/oauth/token", Web.LargestReceipt, exchange);
        // Accept runs before done, so the callback already sees the new login state.
        yield return Wait.For(Run(call.Within(RequestPatience,
            error => done(error is null ? Accept(call.Text) : new SocialLogin(SocialLoginStatus.Failed, error, "")))));
    }

    // The token's answer is shown to nobody: what goes back holds the user and the permissions only.
    private SocialLogin Accept(string json)
    {
        string? granted;
        string user;
        string scope;
        try
        {
            // JSON that is not an object, such as a list, becomes null here and ends as an answer
            // without a token.
            var answer = JsonNode.Parse(json) as JsonObject;
            // Only a JSON string counts as a token, whereas a numeric user_id of 42 is taken as
            // "42".
            granted = answer?["access_token"] is JsonValue value && value.TryGetValue(out string? text) ? text : null;
            user = answer?["user_id"]?.ToString() ?? "";
            scope = answer?["scope"]?.ToString() ?? "";
        }
        catch (Exception failure) when (failure is System.Text.Json.JsonException or InvalidOperationException or ArgumentException)
        {
            // Not JSON, a name given twice, or half a surrogate pair.
            granted = null;
            user = "";
            scope = "";
        }

        // Returning before the assignments leaves an earlier login as it was.
        if (granted is null)
            return new SocialLogin(SocialLoginStatus.Failed, "The answer holds no token", "");
        token = granted;
        UserId = user;
        // Splits at spaces and commas alike: "email, friends" gives two permissions, with no empty
        // one between.
        Permissions = [.. scope.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries)];
        string reply = new JsonObject { ["user_id"] = UserId, ["permissions"] = new JsonArray([.. Permissions.Select(p => JsonValue.Create(p))]) }.ToJsonString();
        return new SocialLogin(SocialLoginStatus.Success, null, reply);
    }
}
