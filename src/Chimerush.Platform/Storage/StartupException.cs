namespace Chimerush.Platform;

/// <summary>The game cannot start. The message is one line for the user.</summary>
public sealed class StartupException(string message) : Exception(message);
