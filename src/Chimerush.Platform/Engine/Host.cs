namespace Chimerush.Platform;

/// <summary>Everything outside the engine. The executable hands in the real things, a test its own.</summary>
public sealed record Host
{
    public required TimeProvider Clock { get; init; }
    public required Random Random { get; init; }
    public required DataFolder Files { get; init; }
    public required BuiltInResources Resources { get; init; }
    public required AppSettings Settings { get; init; }
    public required HttpMessageHandler Network { get; init; }
    public required IAudioOutput Audio { get; init; }
    public required IDevice Device { get; init; }
    public required Logger Logger { get; init; }
}
