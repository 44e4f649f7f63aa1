namespace Chimerush.Platform;

public enum SocialLoginStatus
{
    Success,
    Cancelled,
    Failed,
}

/// <param name="Reply">What the network answered, without the token; empty on failure.</param>
public sealed record SocialLogin(SocialLoginStatus Status, string? Error, string Reply);

/// <param name="Text">The answer's body; empty on failure.</param>
public sealed record GraphAnswer(string Text, string? Error);

/// <summary>The social network: a login through the user's browser, then graph requests as that user.</summary>
public interface ISocialNetwork
{
    bool IsInitialized { get; }

    bool IsLoggedIn { get; }

    /// <summary>The logged-in user's id; empty when nobody is logged in.</summary>
    string UserId { get; }

    /// <summary>What the logged-in user has granted; empty when nobody is logged in.</summary>
    IReadOnlyList<string> Permissions { get; }

    void Initialize(Action done);

    /// <summary>Asks the user, in the browser, for these permissions; the answer comes on the frame thread.</summary>
    void LogIn(IReadOnlyList<string> permissions, Action<SocialLogin> done);

    void LogOut();

    /// <param name="path">Relative to the network's address, such as "me?fields=name".</param>
    void Graph(HttpMethod method, string path, HttpContent? form, Action<GraphAnswer> done);
}
