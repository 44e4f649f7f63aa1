using System.Text.Json.Nodes;

namespace Chimerush.Game;

/// <summary>
/// The game's gateway to the social network: the login with the player's profile, the publishing permission, the photo
/// upload and the logout.
/// </summary>
public sealed class FacebookManager : SingletonMono<FacebookManager>
{
    public const string PublishPermission = "publish_actions";

    private const double UploadDelay = 1;

    private static readonly string[] ReadPermissions = ["email", "public_profile", "user_friends"];

    /// <summary>Called once the network has been initialised.</summary>
    public Action? onSuccedInitFB;

    /// <summary>Receives the result of the pending login or permission request; it stays set after use.</summary>
    public Action<CallbackFromFacebook>? callbackLogin;

    public bool IsUserInfoAvailable { get; private set; }

    public string? UserDisplayName { get; private set; }

    public string? UserEmail { get; private set; }

    public string? AvatarURL { get; private set; }

    public string? CoverURL { get; private set; }

    /// <summary>Where the login was started, for analytics.</summary>
    public string loginPlace { get => AnalyticsHelper.Instance.LoginPlace; set => AnalyticsHelper.Instance.LoginPlace = value; }

    /// <summary>Which prompt text led to the login, for analytics.</summary>
    public string incentiveTextChoice { get => AnalyticsHelper.Instance.IncentiveTextChoice; set => AnalyticsHelper.Instance.IncentiveTextChoice = value; }

    /// <summary>The logged-in user's id once a profile field has been read; empty otherwise, and after a logout.</summary>
    public string UserID => IsUserInfoAvailable && Network.IsLoggedIn ? Network.UserId : "";

    private static ISocialNetwork Network => OnlineSdks.Current.Social;

    public void Init()
    {
        if (Network.IsInitialized)
        {
            OnlineSdks.Current.IsSocialSinkReady = true;
            return;
        }

        Network.Initialize(OnInitComplete);
    }

    public bool FBInitComplete() => Network.IsInitialized;

    public bool IsLogin()
    {
        if (!Network.IsInitialized)
            Init();
        return Network.IsLoggedIn;
    }

    /// <summary>Logs in with the read permissions. Before the network has been initialised nothing happens.</summary>
    public void FBLogin(Action<CallbackFromFacebook>? callback)
    {
        callbackLogin = callback;
        if (Network.IsInitialized)
            Network.LogIn(ReadPermissions, CallbackFBLogin);
    }

    /// <summary>Reads the player's name, e-mail, picture and cover.</summary>
    public void InitInformationFacebook(Action<GraphAnswer>? callback) =>
        Network.Graph(HttpMethod.Get, "me?fields=name,picture,email,cover", null, answer =>
        {
            ReadProfile(answer.Text);
            if (IsUserInfoAvailable)
                MessageBus.Annouce(new Message(MessageBusType.FacebookUserDataReceived));
            callback?.Invoke(answer);
        });

    /// <summary>Whether the token's permissions hold the publishing permission.</summary>
    public bool CheckHavePublishActionPermision()
    {
        if (Network.IsLoggedIn && Network.Permissions.Contains(PublishPermission))
            return true;
        Log.Error("Don't have publish_actions permission");
        return false;
    }

    public void RequestPublishAction(Action<CallbackFromFacebook>? publishActionCallback)
    {
        if (publishActionCallback is not null)
            callbackLogin = publishActionCallback;
        if (!Network.IsInitialized)
            Init();
        Network.LogIn([.. Network.Permissions.Union(ReadPermissions), PublishPermission], CallbackPublishAction);
    }

    /// <summary>Uploads the picture with the message as a photo, a second later; the callback is told whether it went up.</summary>
    public void ShareFeedWithScreenShot(string? message, byte[] screenshot, Action<bool>? callback, float time = 0) =>
        After(UploadDelay, () =>
        {
            var form = new MultipartFormDataContent
            {
                { new ByteArrayContent(screenshot) { Headers = { ContentType = new("image/png") } }, "image", "velquist.png" },
                { new StringContent(message ?? ""), "message" },
            };
            Network.Graph(HttpMethod.Post, "me/photos", form, answer => callback?.Invoke(answer.Error is null));
        });

    public void FBLogout()
    {
        Network.LogOut();
        IsUserInfoAvailable = false;
    }

    private void OnInitComplete()
    {
        OnlineSdks.Current.IsSocialSinkReady = true;
        onSuccedInitFB?.Invoke();
    }

    private void CallbackFBLogin(SocialLogin result)
    {
        int code;
        if (result.Status == SocialLoginStatus.Failed)
        {
            Log.Warning("#102 Error Response: " + result.Error);
            code = -101;
        }
        else if (result.Status == SocialLoginStatus.Cancelled)
        {
            Log.Info("#100 Cancelled Response: " + result.Reply);
            code = -100;
        }
        else if (result.Reply.Length == 0)
        {
            code = -1;
        }
        else
        {
            InitInformationFacebook(_ => RankingManager.Instance.InitializeFriendData());
            code = 1;
        }

        callbackLogin?.Invoke(new CallbackFromFacebook(code, result));
    }

    private void CallbackPublishAction(SocialLogin result)
    {
        int code = result.Status switch
        {
            SocialLoginStatus.Failed => -104,
            SocialLoginStatus.Cancelled => -100,
            _ when result.Reply.Length == 0 => -1,
            _ => 1,
        };
        if (code == -104)
            Log.Warning("#104 Error Response: " + result.Error);
        else if (code == -100)
            Log.Info("Cancelled Response: " + result.Reply);
        callbackLogin?.Invoke(new CallbackFromFacebook(code, result));
    }

    private void ReadProfile(string reply)
    {
        try
        {
            if (JsonNode.Parse(reply) is not JsonObject profile)
                return;
            Read(profile["name"], value => UserDisplayName = value);
            Read(profile["email"], value => UserEmail = value);
            Read(Member(Member(profile, "picture"), "data")?["url"], value => AvatarURL = value);
            Read(Member(profile, "cover")?["source"], value => CoverURL = value);
        }
        catch (Exception failure) when (failure is System.Text.Json.JsonException or InvalidOperationException or ArgumentException)
        {
            // Not JSON, a name given twice, or half a surrogate pair: what was read before stays.
        }
    }

    // An object inside the reply, or null when the reply holds anything else there.
    private static JsonObject? Member(JsonObject? parent, string name) => parent?[name] as JsonObject;

    private void Read(JsonNode? node, Action<string> set)
    {
        if (node is JsonValue value && value.TryGetValue(out string? text))
        {
            set(text);
            IsUserInfoAvailable = true;
        }
    }
}
