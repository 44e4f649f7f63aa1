namespace Chimerush.Game;

/// <summary>The built-in clips. Each is read on first use and kept for the run; a missing one is null, which plays as nothing.</summary>
public static class Sounds
{
    public static AudioClip? LevelUp => Load("Sounds/LevelUp");

    /// <summary>A shimmer for something newly unlocked.</summary>
    public static AudioClip? Unlock => Load("InstrumentDemo/Magical02");

    public static AudioClip? Diamond => Load("Sounds/Diamond");

    public static AudioClip? WheelTick => Load("Sounds/WheelTick");

    /// <summary>A fanfare for a prize or an opened gift.</summary>
    public static AudioClip? Prize => Load("Sounds/Prize");

    public static AudioClip? Star => Load("Sounds/Star");

    /// <summary>A short phrase on the instrument of that name.</summary>
    public static AudioClip? Demo(string instrument) => Load("InstrumentDemo/" + instrument);

    public static AudioClip? Load(string resource)
    {
        var loaded = Engine.Current.Slot<Dictionary<string, AudioClip?>>();
        if (!loaded.TryGetValue(resource, out var clip))
            loaded[resource] = clip = Read(resource);
        return clip;
    }

    private static AudioClip? Read(string resource)
    {
        AudioClip? clip = null;
        if (Engine.Current.Resources.Shared(resource) is { } bytes)
            AudioLibrary.TryLoad(() => clip = AudioClip.Read(bytes));
        return clip;
    }
}
