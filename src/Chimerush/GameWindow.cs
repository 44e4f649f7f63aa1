/*
 * Opens the window through a presenter, feeds its events to the engine and puts the stage on it.
 * The constructor starts SDL and picks the presenter, which owns the window from then on. Attach
 * has to come before the first Pump or Present, because both rely on the engine or the translator
 * that it sets. Dispose ends it all, and SDL with it.
 */
using Chimerush.Game;

namespace Chimerush.Desktop;

/// <summary>The native window.</summary>
internal sealed unsafe class GameWindow : IWindow, IDisposable
{
    private const float ShareOfDisplay = 0.9f;
    private const int IconSize = 128;
    private const int SmallestHeight = 480;

    private readonly IPresenter presenter;
    private Engine engine = null!;
    private EventTranslator events = null!;
    private bool isShown;

    /// <exception cref="StartupException">There is no display.</exception>
    public GameWindow(AppSettings settings)
    {
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        // With this hint and the next, SDL does not also report touches as mouse events or the
        // reverse. The translator handles both kinds, so one tap would otherwise arrive twice.
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_TOUCH_EVENTS, "0");
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");
        SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
        if (OperatingSystem.IsLinux() && !IsSet("WAYLAND_DISPLAY"))
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
        // The variables are checked before SDL starts. The drivers named here can start without
        // any desktop to show a window on, so success alone proves nothing.
        if (!NamesADisplay() || !SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" or "evdev")
            throw new StartupException("There is no display to open a window on.");

        // Open is handed over so that the GL presenter can create a window with flags of its own.
        // If it yields null, a plain window is opened for the CPU, whose presenter throws when
        // that fails too.
        presenter = GlPresenter.TryOpen(settings["graphics.renderer"], Open) ?? (IPresenter)new CpuPresenter(Open(0));
        SDL_SetWindowMinimumSize(Handle, WidthFor(SmallestHeight), SmallestHeight);
        SetIcon();
    }

    public SDL_Window* Handle => presenter.Window;

    public int MaxTextureSize => presenter.MaxTextureSize;

    public void Attach(Engine running)
    {
        (engine, events) = (running, new EventTranslator(running, Handle));
        Log.Info($"Drawing with {presenter.Description}");
    }

    public bool Pump(double seconds)
    {
        // SDL waits in whole milliseconds; what is left below one is slept off.
        SDL_Event next;
        bool arrived = SDL_WaitEventTimeout(&next, (int)(seconds * 1000));
        // Only waits below a millisecond get here with anything to sleep: 0.0004 s gives SDL a
        // timeout of 0, then sleeps 400,000 ns.
        if (!arrived && seconds is > 0 and < 0.001)
            SDL_DelayNS((ulong)(seconds * 1e9));
        // Kept apart because the loop runs until arrived is false. The first event is already in
        // hand, and the loop then empties the queue.
        bool any = arrived;
        for (; arrived; arrived = SDL_PollEvent(&next))
            events.Handle(next);
        return any;
    }

    public void Present()
    {
        // The window appears with its first picture, not as an empty black box while the game starts.
        if (!isShown)
            isShown = SDL_ShowWindow(Handle);
        if (!SDL_GetWindowFlags(Handle).HasFlag(SDL_WindowFlags.SDL_WINDOW_MINIMIZED))
            Log.Guard(this, static window => window.presenter.Present(window.engine.Stage));
    }

    public void Dispose()
    {
        // The presenter destroys its window while SDL is still running.
        presenter.Dispose();
        SDL_Quit();
    }

    // Left to search by itself, SDL has the Wayland library print complaints of its own.
    private static bool NamesADisplay() => !OperatingSystem.IsLinux() || new[] { "DISPLAY", "WAYLAND_DISPLAY", "SDL_VIDEO_DRIVER" }.Any(IsSet);

    private static bool IsSet(string variable) => Environment.GetEnvironmentVariable(variable) is { Length: > 0 };

    private static int WidthFor(int height) => (int)(height * Stage.DesignWidth / Stage.DesignHeight);

    private static nint Open(SDL_WindowFlags extraFlags)
    {
        SDL_Rect display;
        // With 1040 usable, nine tenths is 936, which rounds down to 928, provided the design
        // height allows it. At 9:16 the width is then 522.
        int height = SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &display) ? (int)(display.h * ShareOfDisplay) : 960;

        // A multiple of 16 makes the 9:16 stage fit exactly.
        height = Math.Clamp(height, SmallestHeight, (int)Stage.DesignHeight) / 16 * 16;
        const SDL_WindowFlags flags =
            SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        return (nint)SDL_CreateWindow(GameApp.Name, WidthFor(height), height, flags | extraFlags);
    }

    private void SetIcon()
    {
        using var image = Art.Logo.Render(IconSize, IconSize);
        using var pixels = image.PeekPixels();
        // The SDL surface borrows the image's pixels instead of copying them, so it is used and
        // destroyed before the image is disposed of at the end of the method.
        var surface = SDL_CreateSurfaceFrom(IconSize, IconSize, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888, pixels.GetPixels(), pixels.RowBytes);
        SDL_SetWindowIcon(Handle, surface);
        SDL_DestroySurface(surface);
    }
}
