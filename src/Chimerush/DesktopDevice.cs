/*
 * Answers the engine's questions about the machine and passes browser, clipboard and text input
 * requests on to SDL. Nothing is cached: each property asks the system again whenever it is read.
 */
using System.Globalization;
using System.Net.NetworkInformation;
using SkiaSharp;

namespace Chimerush.Desktop;

internal sealed unsafe class DesktopDevice(GameWindow window) : IDevice
{
    /// <summary>
    /// Holds kilohertz as text: 3600000 is reported as 3600 megahertz. A missing file or unreadable
    /// number gives UsualMegahertz.
    /// </summary>
    private const string TopFrequencyFile = "/sys/devices/system/cpu/cpu0/cpufreq/cpuinfo_max_freq";
    private const int UsualMegahertz = 2500;

    public bool IsNetworkReachable => NetworkInterface.GetIsNetworkAvailable();

    public string ClipboardText => SDL_GetClipboardText() ?? "";

    public string SystemLanguage => LanguageName.Of(CultureInfo.CurrentUICulture);

    public Hardware Hardware => new(Environment.ProcessorCount, Megahertz, window.MaxTextureSize);

    // Not every system tells.
    private static int Megahertz =>
        File.Exists(TopFrequencyFile) && int.TryParse(File.ReadAllText(TopFrequencyFile), out int kilohertz)
            ? kilohertz / 1000
            : UsualMegahertz;

    public bool OpenBrowser(Uri address) => SDL_OpenURL(address.AbsoluteUri);

    public void StartTextInput(SKRect field)
    {
        // The field comes in pixels but SDL expects window coordinates: at density 2, pixel 301
        // becomes 150, with the fraction cut off.
        float density = SDL_GetWindowPixelDensity(window.Handle);
        var area = new SDL_Rect { x = Points(field.Left), y = Points(field.Top), w = Points(field.Width), h = Points(field.Height) };
        SDL_SetTextInputArea(window.Handle, &area, 0);
        SDL_StartTextInput(window.Handle);

        int Points(float pixels) => (int)(pixels / density);
    }

    public void StopTextInput() => SDL_StopTextInput(window.Handle);
}
