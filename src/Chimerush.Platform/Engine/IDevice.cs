namespace Chimerush.Platform;

/// <param name="MaxTextureSize">The longest side of a picture that can be drawn, in pixels.</param>
public readonly record struct Hardware(int ProcessorCount, int ProcessorMegahertz, int MaxTextureSize);

/// <summary>The services of the machine that the game runs on.</summary>
public interface IDevice
{
    bool IsNetworkReachable { get; }

    string ClipboardText { get; }

    /// <summary>The user's language, as <see cref="LanguageName"/> spells it.</summary>
    string SystemLanguage { get; }

    Hardware Hardware { get; }

    /// <summary>Hands a web address to the user's browser. Callers go through <see cref="Engine.OpenUrl"/>, which vets it.</summary>
    bool OpenBrowser(Uri address);

    /// <summary>Starts delivering typed text. The field, in window pixels, tells an input method where to show its candidates.</summary>
    void StartTextInput(SKRect field);

    void StopTextInput();
}
