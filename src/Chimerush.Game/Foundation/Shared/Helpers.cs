/*
 * Spares callers the null check on optional callbacks: a null action does nothing, and otherwise
 * it runs at once on the caller's thread, with up to four values. Development.Log passes its line
 * on to the platform log at info level.
 */
namespace Chimerush.Game;

/// <summary>Calls a callback if there is one.</summary>
public static class Helpers
{
    public static void Callback(Action? action) => action?.Invoke();

    public static void CallbackWithValue<T>(Action<T>? action, T value) => action?.Invoke(value);

    public static void CallbackWithValue<T1, T2>(Action<T1, T2>? action, T1 first, T2 second) => action?.Invoke(first, second);

    public static void CallbackWithValue<T1, T2, T3>(Action<T1, T2, T3>? action, T1 first, T2 second, T3 third) =>
        action?.Invoke(first, second, third);

    public static void CallbackWithValue<T1, T2, T3, T4>(Action<T1, T2, T3, T4>? action, T1 first, T2 second, T3 third, T4 fourth) =>
        action?.Invoke(first, second, third, fourth);
}

public static class Development
{
    public static void Log(string s) => Platform.Log.Info(s);
}
