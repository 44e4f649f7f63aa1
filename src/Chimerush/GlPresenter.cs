using System.Runtime.InteropServices;
using SkiaSharp;

namespace Chimerush.Desktop;

/// <summary>Draws through OpenGL.</summary>
internal sealed unsafe class GlPresenter : IPresenter
{
    private const int StencilBits = 8;
    private const uint GlRenderer = 0x1F01;
    private const uint GlRgba8 = 0x8058;

    private static readonly string[] SoftwareRenderers = ["llvmpipe", "softpipe", "swrast", "SwiftShader", "GDI Generic", "Basic Render"];
    private static readonly string[] LinuxGpuDevices = ["/dev/dri", "/dev/nvidia0", "/dev/dxg"];

    private readonly SDL_GLContextState* context;
    private readonly GRContext? skia;
    private SKSurface? surface;
    private (int Width, int Height) size;

    private GlPresenter(SDL_Window* window)
    {
        Window = window;
        context = SDL_GL_CreateContext(window);
        if (context is null)
            return;

        var getString = (delegate* unmanaged<uint, nint>)SDL_GL_GetProcAddress("glGetString");
        Description = $"OpenGL on {Marshal.PtrToStringUTF8(getString(GlRenderer))}";

        // Under X11 the EGL names resolve to functions that crash when Skia calls them.
        using var functions = GRGlInterface.Create(name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name));
        skia = functions is null ? null : GRContext.CreateGl(functions);

        // A swap that waits for the display would keep presses waiting too; the frame loop keeps the pace instead.
        SDL_GL_SetSwapInterval(0);
    }

    public SDL_Window* Window { get; }

    public string Description { get; } = "";

    public int MaxTextureSize => skia!.MaxTextureSize;

    /// <param name="renderer">"cpu" never uses GL, "gl" also takes a software GL, anything else only a real GPU.</param>
    /// <returns>Null when the CPU should draw.</returns>
    public static GlPresenter? TryOpen(string renderer, Func<SDL_WindowFlags, nint> openWindow)
    {
        // Without a GPU, merely loading the software GL to ask its name costs time and memory.
        bool forced = renderer == "gl";
        if (renderer == "cpu" || (!forced && OperatingSystem.IsLinux() && !LinuxGpuDevices.Any(Path.Exists)))
            return null;

        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        if (openWindow(SDL_WindowFlags.SDL_WINDOW_OPENGL) is not (not 0 and var window))
            return null;

        var presenter = new GlPresenter((SDL_Window*)window);
        if (presenter.skia is not null && (forced || !SoftwareRenderers.Any(presenter.Description.Contains)))
            return presenter;
        presenter.Dispose();
        return null;
    }

    public void Present(Stage stage)
    {
        int width, height;
        SDL_GetWindowSizeInPixels(Window, &width, &height);
        if (size != (width, height))
        {
            size = (width, height);
            surface?.Dispose();
            using var target = new GRBackendRenderTarget(width, height, 0, StencilBits, new GRGlFramebufferInfo(0, GlRgba8));
            surface = SKSurface.Create(skia, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        }

        if (surface is null)
            return;
        stage.Draw(surface.Canvas, width, height);
        skia!.Flush();
        SDL_GL_SwapWindow(Window);
    }

    public void Dispose()
    {
        surface?.Dispose();
        skia?.Dispose();
        if (context is not null)
            SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(Window);
    }
}
