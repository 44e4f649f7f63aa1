/*
 * Holds named values that code changes through a public field and that are read as text through
 * GetValue. The base constructor registers each object with the console window, so making one is
 * enough to list it.
 */
using System.Globalization;

namespace Chimerush.Game;

/// <summary>A value that the console window shows in its watch view. Making one registers it under its name.</summary>
public abstract class WatchVar
{
    protected WatchVar(string name = "Default WatchVar")
    {
        this.name = name;
        // Field initialisers run before this base constructor, so new WatchInt("x", 5) already
        // gives "5" when it registers.
        ConsoleWindow.Instance.RegisterWatchVar(name, this);
    }

    public string name { get; }

    public abstract string GetValue();
}

public sealed class WatchBool(string name, bool value = false) : WatchVar(name)
{
    public bool value = value;

    public override string GetValue() => value ? "true" : "false";
}

public sealed class WatchInt(string name, int value = 0) : WatchVar(name)
{
    public int value = value;

    public override string GetValue() => value.ToString(CultureInfo.InvariantCulture);
}

public sealed class WatchFloat(string name, float value = 0) : WatchVar(name)
{
    public float value = value;

    public override string GetValue() => value.ToString(CultureInfo.InvariantCulture);
}
