/*
 * Fetches the remote configuration and delivers feedback over HTTP, or writes the feedback to a
 * file when no address is set. Both kinds of request go through Await, which polls the WebCall
 * until it ends or its time is up and then reports one error or null. Config is replaced only
 * after an answer has arrived and parsed, so a failed fetch leaves the former values in force.
 */
using System.Text;
using System.Text.Json.Nodes;

namespace Chimerush.Platform;

/// <summary>The stand-in for the backend: plain HTTP to the addresses in the settings.</summary>
public sealed class MobileBackend : Node, IMobileBackend
{
    public const string ConfigSetting = "addresses.remoteConfig";
    public const string FeedbackSetting = "addresses.feedback";
    public const string FeedbackFolder = "feedback";

    private const double RequestPatience = 15;

    public RemoteConfig Config { get; private set; } = new();

    /// <summary>Answers at once: the stand-in needs nothing that could be missing.</summary>
    public void CheckDependencies(Action<BackendStatus> done) => done(BackendStatus.Available);

    public void FetchAndActivate(Action<string?> done)
    {
        var call = Engine.Current.Web.Get(Engine.Current.Settings[ConfigSetting], Web.LargestDocument);
        // The body is parsed only when the call succeeded; done then gets null, or the reason why
        // Activate refused the text.
        Run(Await(call, error => done(error ?? Activate(call.Text))));
    }

    // Nothing delivers links or push messages to a desktop window, so these two never call back.
    public void ListenForLinks(Action<string> linkReceived) { }

    public void ListenForPush(Action<string> tokenReceived, Action<string> messageReceived) { }

    public void SendFeedback(Feedback feedback, Action<FeedbackOutcome> done)
    {
        var engine = Engine.Current;
        var (type, message, email) = feedback;
        string letter = new JsonObject { ["time"] = Time.UtcNow, ["type"] = type, ["message"] = message, ["email"] = email }.ToJsonString();
        if (engine.Settings[FeedbackSetting] is { Length: > 0 } address)
        {
            var call = engine.Web.Send(HttpMethod.Post, address, Web.LargestReceipt, new StringContent(letter, Encoding.UTF8, "application/json"));
            Run(Await(call, error => done(error is null ? FeedbackOutcome.Sent : FeedbackOutcome.Failed)));
        }
        else
        {
            // A version 7 id begins with its timestamp, so file names sort by time, to the
            // millisecond, and do not collide.
            string name = $"{FeedbackFolder}/{Guid.CreateVersion7(Time.UtcNow)}.json";
            InBackground(
                _ => engine.Files.Write(name, Encoding.UTF8.GetBytes(letter)),
                isSaved => done(isSaved ? FeedbackOutcome.Saved : FeedbackOutcome.Failed));
        }
    }

    private static IEnumerator<Wait> Await(WebCall call, Action<string?> done)
    {
        // Counted on Time.Now, whereas the waits in WebCall itself count on Time.Real.
        double deadline = Time.Now + RequestPatience;
        yield return Wait.Until(() => call.IsDone || Time.Now >= deadline);
        // A call that has finished by the time of this check keeps its own result, even if the
        // deadline has passed too.
        string? error = call.IsDone ? call.Error : "Request timed out";
        // After a timeout this ends the request still running; the error was read beforehand, so
        // the abort cannot replace it.
        call.Abort();
        done(error);
    }

    private string? Activate(string json)
    {
        if (RemoteConfig.Parse(json) is not { } fetched)
            return "The answer is not a JSON object";
        Config = fetched;
        return null;
    }
}
