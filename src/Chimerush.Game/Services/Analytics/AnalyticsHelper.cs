namespace Chimerush.Game;

/// <summary>
/// The one place through which the game reports what players do. An event goes to the social network and the engine's analytics
/// under one name, and to the backend under another. This file sends; the files beside it hold the vocabulary.
/// Reports are keyed on the exact names, odd spellings included.
/// </summary>
public sealed partial class AnalyticsHelper : SingletonMono<AnalyticsHelper>
{
    public bool useFacebook = true;
    public bool useUnityAnalytics = true;
    public bool useFireBaseAnalytis = true;

    /// <summary>Gives the start-up something to call, so that the helper exists from then on.</summary>
    public void Initialize() { }

    /// <summary>Reports an event without parameters to the social network and the engine, not to the backend.</summary>
    public void LogEvent(string eventName) => LogEventWithParams(eventName);

    /// <summary>Reports an event to the social network and the engine, not to the backend. Values are texts or integers.</summary>
    public void LogEventWithParams(string eventName, params (string, object)[] parameters)
    {
        ToSocial(eventName, parameters);
        ToEngine(eventName, parameters);
    }

    private void Send(string name, params (string, object)[] parameters) => Send(name, name, parameters);

    private void Send(string name, string backendName, params (string, object)[] parameters)
    {
        LogEventWithParams(name, parameters);
        ToBackend(backendName, parameters);
    }

    private void ToSocial(string name, params (string, object)[] parameters)
    {
        if (useFacebook && OnlineSdks.Current.IsSocialSinkReady)
            OnlineSdks.Current.SocialSink.LogEvent(name, parameters, valueToSum: parameters.Length > 0 ? 1 : null);
    }

    private void ToEngine(string name, params (string, object)[] parameters)
    {
        if (useUnityAnalytics)
            OnlineSdks.Current.EngineSink.LogEvent(name, parameters);
    }

    private void ToBackend(string name, params (string, object)[] parameters)
    {
        if (useFireBaseAnalytis && FireBaseMessInit.Ok)
            Log.Guard(() => OnlineSdks.Current.BackendSink.LogEvent(name, parameters));
    }
}
