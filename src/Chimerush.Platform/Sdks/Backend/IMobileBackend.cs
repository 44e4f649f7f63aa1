namespace Chimerush.Platform;

public enum BackendStatus
{
    Available,
    Unavailable,
}

/// <param name="Type">Which form it was written in.</param>
/// <param name="Email">Where the player can be answered; may be empty.</param>
public sealed record Feedback(string Type, string Message, string Email);

/// <summary>What became of a player's feedback.</summary>
public enum FeedbackOutcome
{
    /// <summary>Nobody has the message; the player should keep it.</summary>
    Failed,

    /// <summary>No address is set, and the message lies in the data folder.</summary>
    Saved,

    /// <summary>The server has taken it.</summary>
    Sent,
}

/// <summary>The backend: remote configuration, push messages and feedback. Every callback comes on the frame thread.</summary>
public interface IMobileBackend
{
    /// <summary>The values last activated; none until then.</summary>
    RemoteConfig Config { get; }

    void CheckDependencies(Action<BackendStatus> done);

    /// <summary>Fetches fresh values and activates them, then calls <paramref name="done"/> with null, or with why it could not.</summary>
    void FetchAndActivate(Action<string?> done);

    /// <param name="linkReceived">Gets the address of a link that the app was opened by.</param>
    void ListenForLinks(Action<string> linkReceived);

    /// <summary>Registers for push messages. <paramref name="messageReceived"/> gets the sender.</summary>
    void ListenForPush(Action<string> tokenReceived, Action<string> messageReceived);

    /// <summary>Hands over a message. <paramref name="done"/> is called once, later, even if its screen has closed by then.</summary>
    void SendFeedback(Feedback feedback, Action<FeedbackOutcome> done);
}
