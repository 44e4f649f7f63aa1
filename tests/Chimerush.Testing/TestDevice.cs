/*
 * Records what the game asks of its machine and reports facts that a test can set; TestGame keeps
 * one instance across restarts, so this state carries over.
 */
using SkiaSharp;

namespace Chimerush.Testing;

public sealed class TestDevice : IDevice
{
    public bool IsNetworkReachable { get; set; } = true;

    public string ClipboardText { get; set; } = "";

    public string SystemLanguage { get; set; } = "English";

    public Hardware Hardware { get; set; } = new(ProcessorCount: 4, ProcessorMegahertz: 3000, MaxTextureSize: 8192);

    public bool IsTakingText { get; private set; }

    /// <summary>The addresses that the game has asked the browser to open.</summary>
    public List<Uri> Opened { get; } = [];

    public bool OpenBrowser(Uri address)
    {
        // Order matters: SocialServer.Answer replies to the last entry.
        Opened.Add(address);
        return true;
    }

    /// <summary>
    /// The field's position is ignored; only the flag changes.
    /// </summary>
    public void StartTextInput(SKRect field) => IsTakingText = true;

    public void StopTextInput() => IsTakingText = false;
}
