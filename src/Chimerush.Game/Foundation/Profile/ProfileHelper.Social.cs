namespace Chimerush.Game;

// The social-network login as the profile sees it.
public sealed partial class ProfileHelper
{
    /// <summary>Whether the profile is linked or a user is logged in to the social network.</summary>
    public bool IsLoggedInFacebook => IsUserDataInitialized && (HasConnectedFacebook() || FacebookManager.Instance.IsLogin());

    /// <summary>The social-network user's e-mail address; empty while nobody is logged in.</summary>
    public string Email => IsLoggedInFacebook ? FacebookManager.Instance.UserEmail ?? "" : "";

    /// <summary>Starts the login unless a user is logged in; its result is announced as <see cref="MessageBusType.LoggedInFacebook"/>.</summary>
    public void LoginFacebook(Action<CallbackFromFacebook>? done = null)
    {
        if (FacebookManager.Instance.IsLogin())
            return;
        AnalyticsHelper.Instance.LogFBLogin();
        FacebookManager.Instance.FBLogin(result =>
        {
            MessageBus.Annouce(new Message(MessageBusType.LoggedInFacebook, result));
            if (result.result_code == 1)
                AnalyticsHelper.Instance.LogFacebookLoggedIn();
            else
                Log.Warning("Log in facebook failed");
            done?.Invoke(result);
        });
    }

    public void LogoutFacebook()
    {
        if (!FacebookManager.Instance.IsLogin())
            return;
        FacebookManager.Instance.FBLogout();
        if (RawUserData is { } profile)
            profile.isLoggedInFacebook = false;
        isUserDatachanged = true;
        MessageBus.Annouce(new Message(MessageBusType.UserDataChanged));
        MessageBus.Annouce(new Message(MessageBusType.LoggedOutFacebook));
    }
}
