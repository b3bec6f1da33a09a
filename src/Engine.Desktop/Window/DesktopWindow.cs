using SDL;
using static SDL.SDL3;

namespace Engine.Desktop.Window;

/// <summary>
/// The one window of the program with its GL 3.3 core context. Owns SDL's video subsystem; create one per process.
/// </summary>
public sealed unsafe class DesktopWindow : IDisposable
{
    private const int GlMajor = 3;
    private const int GlMinor = 3;

    private SDL_Window* window;
    private SDL_GLContextState* context;

    public SurfaceLayout Layout { get; private set; }
    public bool Offscreen { get; }
    public string Title { get; }
    public SDL_WindowID Id { get; }

    /// <summary>Dots per inch of the display the window is on, in window pixels; a fixed typical value if unknown.</summary>
    public float DisplayDpi { get; private set; }

    public DesktopWindow(WindowOptions options)
    {
        Offscreen = options.Offscreen;
        Title = options.Title;
        if (Offscreen)
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "offscreen");
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new PlatformUnavailableException(
                "No display was found: run the game on a desktop session, or use a virtual one such as Xvfb.",
                SDL_GetError() ?? ""
            );
        try
        {
            RequestCoreProfile();
            var usable = UsableBounds();
            var (width, height) = Offscreen
                ? (SurfaceLayout.SurfaceWidth, SurfaceLayout.SurfaceHeight)
                : InitialWindowSize.For(usable.w, usable.h);
            var flags = SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE;
            flags |= SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
            window = SDL_CreateWindow(options.Title, width, height, flags);
            if (window == null)
                throw new PlatformUnavailableException(
                    "The game window could not be opened with OpenGL 3.3: update the graphics driver or install Mesa.",
                    SDL_GetError() ?? ""
                );
            context = SDL_GL_CreateContext(window);
            if (context == null)
                throw new PlatformUnavailableException(
                    "This machine has no usable OpenGL 3.3: update the graphics driver or install Mesa.",
                    SDL_GetError() ?? ""
                );
            SDL_GL_MakeCurrent(window, context);
            // Pacing is done by the frame loop; a blocking swap would fight it on displays that are not 60 Hz.
            SDL_GL_SetSwapInterval(0);
            Id = SDL_GetWindowID(window);
            DisplayDpi = ReadDisplayDpi();
            UpdateLayout();
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public nint GetProcAddress(string name) => SDL_GL_GetProcAddress(name);

    public void Present() => SDL_GL_SwapWindow(window);

    /// <summary>Re-reads the window's pixel size; call on every resize or density change.</summary>
    public void UpdateLayout()
    {
        int pixelWidth,
            pixelHeight;
        SDL_GetWindowSizeInPixels(window, &pixelWidth, &pixelHeight);
        var density = SDL_GetWindowPixelDensity(window);
        Layout = SurfaceLayout.Fit(pixelWidth, pixelHeight, density);
    }

    public (int width, int height) Size
    {
        get
        {
            int width,
                height;
            SDL_GetWindowSize(window, &width, &height);
            return (width, height);
        }
    }

    /// <summary>Asks the window system for a new size; the change arrives later as a resize event.</summary>
    public void RequestSize(int width, int height) => SDL_SetWindowSize(window, width, height);

    public bool Minimized => (SDL_GetWindowFlags(window) & SDL_WindowFlags.SDL_WINDOW_MINIMIZED) != 0;

    public SDL_Window* Handle => window;

    public void Dispose()
    {
        if (context != null)
        {
            SDL_GL_DestroyContext(context);
            context = null;
        }
        if (window != null)
        {
            SDL_DestroyWindow(window);
            window = null;
        }
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }

    private static void RequestCoreProfile()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, GlMajor);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, GlMinor);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DOUBLEBUFFER, 1);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_RED_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_GREEN_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_BLUE_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_ALPHA_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 24);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, 8);
    }

    private static SDL_Rect UsableBounds()
    {
        SDL_Rect bounds;
        if (!SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &bounds))
            return default;
        return bounds;
    }

    /// <summary>Desktop systems report a content scale rather than a dpi; 96 dpi is their scale of 1.</summary>
    private float ReadDisplayDpi()
    {
        const float baseDpi = 96f;
        var scale = SDL_GetDisplayContentScale(SDL_GetDisplayForWindow(window));
        return baseDpi * (scale > 0f ? scale : 1f);
    }
}
