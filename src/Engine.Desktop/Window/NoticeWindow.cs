using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Engine.Desktop.Window;

/// <summary>
/// A small window of its own that shows one picture until its button is clicked, Escape or Enter is pressed, or the
/// window is closed: for what the program must tell a person before its game window exists or after it has gone. It
/// needs no GL and no built content. It opens only where someone can see it: without a display, or on SDL's
/// offscreen or dummy driver (how headless runs say so), it shows nothing and returns at once.
/// </summary>
public static unsafe class NoticeWindow
{
    // Events are polled, with a short sleep while there are none, rather than waited for: a blocked wait has SDL wake
    // itself by sending an event to the window over a second connection to the display whenever an event arrives, and
    // the display may take that send after the window has been destroyed on the first connection, an error that ends
    // the process. A poll sends nothing. The sleep also redraws now and then a window the system never exposes.
    private const int PollMilliseconds = 15;
    private const int RedrawMilliseconds = 250;

    private static readonly string[] HeadlessDrivers = ["offscreen", "dummy"];

    /// <summary>Shows <paramref name="picture"/> until the person closes it; false when no window could be shown.</summary>
    public static bool Show(string title, INoticePicture picture)
    {
        if (HeadlessDrivers.Contains(Environment.GetEnvironmentVariable("SDL_VIDEO_DRIVER")))
            return false;
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO))
            return false;
        try
        {
            if (HeadlessDrivers.Contains(SDL_GetCurrentVideoDriver()))
                return false;
            // The picture is copied onto the window's surface in software. A surface drawn by a renderer would have
            // SDL make the window again on its first use, with the window already shown and focused gone: a key
            // pressed then is lost, the focus can go with it (no key reaches the new window), and a request can
            // still name the old window, an error that ends the process.
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
            var window = SDL_CreateWindow(
                title,
                picture.Width,
                picture.Height,
                SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY
            );
            if (window == null)
                return false;
            try
            {
                SDL_RaiseWindow(window);
                WaitForClose(window, picture);
                return true;
            }
            finally
            {
                SDL_DestroyWindow(window);
            }
        }
        finally
        {
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
        }
    }

    /// <summary>The picture drawn at <paramref name="scale"/> pixels a unit, as the window shows it.</summary>
    public static SKBitmap Render(INoticePicture picture, float scale, bool pressed = false)
    {
        var bitmap = new SKBitmap(
            new SKImageInfo(
                (int)MathF.Ceiling(picture.Width * scale),
                (int)MathF.Ceiling(picture.Height * scale),
                SKColorType.Bgra8888,
                SKAlphaType.Premul
            )
        );
        using var canvas = new SKCanvas(bitmap);
        canvas.Scale(scale);
        picture.Draw(canvas, pressed);
        return bitmap;
    }

    private static void WaitForClose(SDL_Window* window, INoticePicture picture)
    {
        var pressed = false;
        var stale = true;
        var quiet = 0;
        while (true)
        {
            if (stale)
            {
                Present(window, picture, pressed);
                stale = false;
                quiet = 0;
            }
            SDL_Event e;
            if (!SDL_PollEvent(&e))
            {
                SDL_Delay(PollMilliseconds);
                quiet += PollMilliseconds;
                stale = quiet >= RedrawMilliseconds;
                continue;
            }
            switch (e.Type)
            {
                case SDL_EventType.SDL_EVENT_QUIT:
                case SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                    return;
                case SDL_EventType.SDL_EVENT_KEY_DOWN
                    when e.key.key is SDL_Keycode.SDLK_ESCAPE or SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER:
                    return;
                case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN:
                    pressed = picture.Button.Contains(e.button.x, e.button.y);
                    stale = true;
                    break;
                // A press counts where it is let go, as a button of the game does: dragged off, it closes nothing.
                case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP:
                    if (pressed && picture.Button.Contains(e.button.x, e.button.y))
                        return;
                    pressed = false;
                    stale = true;
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED:
                case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                case SDL_EventType.SDL_EVENT_WINDOW_RESIZED:
                    stale = true;
                    break;
            }
        }
    }

    private static void Present(SDL_Window* window, INoticePicture picture, bool pressed)
    {
        int width,
            height;
        SDL_GetWindowSizeInPixels(window, &width, &height);
        var target = SDL_GetWindowSurface(window);
        if (target == null || width <= 0)
            return;
        using var bitmap = Render(picture, (float)width / picture.Width, pressed);
        // Skia's BGRA bytes are SDL's ARGB8888 words on a little-endian machine; the blit converts to the window's own.
        var source = SDL_CreateSurfaceFrom(
            bitmap.Width,
            bitmap.Height,
            SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888,
            bitmap.GetPixels(),
            bitmap.RowBytes
        );
        if (source == null)
            return;
        SDL_BlitSurface(source, null, target, null);
        SDL_DestroySurface(source);
        SDL_UpdateWindowSurface(window);
    }
}
