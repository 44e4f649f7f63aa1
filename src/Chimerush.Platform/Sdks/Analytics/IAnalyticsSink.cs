namespace Chimerush.Platform;

/// <summary>The services that analytics are reported to.</summary>
public enum AnalyticsSink
{
    Social,
    Engine,
    Backend,
}

public interface IAnalyticsSink
{
    /// <param name="parameters">Texts or integers, in order. The sink keeps the list, so it must not change afterwards.</param>
    /// <param name="valueToSum">A figure that the service adds up over all events of this name.</param>
    void LogEvent(string name, IReadOnlyList<(string Name, object Value)> parameters, int? valueToSum = null);

    void SetUserProperty(string name, string value);
}
