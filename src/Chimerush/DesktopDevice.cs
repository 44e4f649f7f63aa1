using System.Net.NetworkInformation;
using SkiaSharp;

namespace Chimerush.Desktop;

internal sealed unsafe class DesktopDevice(GameWindow window) : IDevice
{
    public bool IsNetworkReachable => NetworkInterface.GetIsNetworkAvailable();

    public string ClipboardText => SDL_GetClipboardText() ?? "";

    public bool OpenBrowser(Uri address) => SDL_OpenURL(address.AbsoluteUri);

    public void StartTextInput(SKRect field)
    {
        float density = SDL_GetWindowPixelDensity(window.Handle);
        var area = new SDL_Rect { x = Points(field.Left), y = Points(field.Top), w = Points(field.Width), h = Points(field.Height) };
        SDL_SetTextInputArea(window.Handle, &area, 0);
        SDL_StartTextInput(window.Handle);

        int Points(float pixels) => (int)(pixels / density);
    }

    public void StopTextInput() => SDL_StopTextInput(window.Handle);
}
