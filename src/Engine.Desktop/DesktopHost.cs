using System.Diagnostics;
using Engine.Desktop.Audio;
using Engine.Desktop.Input;
using Engine.Desktop.Rendering;
using Engine.Desktop.Window;
using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Engine.Desktop;

/// <summary>
/// The engine on a desktop: the window and its GL device, SDL's input fed to the engine, the sound device, and the
/// frame: events, engine frame (which draws), present. The program runs it in real time; scenarios step it.
/// </summary>
public sealed unsafe class DesktopHost : IDisposable
{
    private readonly SdlInputTranslator input;
    private readonly GL gl;
    private bool minimized;

    public DesktopHost(DesktopHostOptions options)
    {
        NativeHeap.KeepBigBlocksApart();
        MemoryTrim.native = TrimNative;
        Window = new DesktopWindow(new WindowOptions { Title = options.Title, Offscreen = options.Offscreen });
        try
        {
            gl = GL.GetApi(Window.GetProcAddress);
            Graphics = new GlGraphicsDevice(gl, new GlShaderLibrary(gl, options.ShaderFolders), Window.Layout);
            Engine = new EngineHost(options.VirtualTime);
            global::Engine.Graphics.device = Graphics;
            DeviceInfo.source = GlDeviceFacts.Read(gl);
            Clipboard.backend = new SdlClipboard();
            input = new SdlInputTranslator(global::Engine.Input.injector);
            ApplyLayout();
            if (options.Audio)
                Audio = AudioDevice.TryOpen(options.Mixer, options.AudioDriver, out audioUnavailable);
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    // After a full collection: the device copies of what it took go at once, then the allocator's free pages.
    private void TrimNative()
    {
        Graphics?.DeleteDroppedCopies();
        NativeHeap.Trim();
    }

    public DesktopWindow Window { get; }
    public GlGraphicsDevice Graphics { get; } = null!;
    public EngineHost Engine { get; } = null!;

    /// <summary>The open sound device, or null when the game runs silently (see <see cref="AudioUnavailable"/>).</summary>
    public AudioDevice? Audio { get; }

    private readonly string audioUnavailable = "";

    /// <summary>Why there is no sound device; empty when there is one or none was asked for.</summary>
    public string AudioUnavailable => audioUnavailable;

    private volatile bool quitRequested;

    /// <summary>The user closed the window or the system asked the program to end.</summary>
    public bool QuitRequested => quitRequested || Application.quitRequested;

    /// <summary>Ends the frame loop after the current frame; safe from any thread (signal handlers).</summary>
    public void RequestQuit() => quitRequested = true;

    /// <summary>Raised when a frame has been drawn and is not yet presented: the moment to read it back.</summary>
    public event Action? FrameDrawn;

    /// <summary>Raised after the window's size or pixel density changed, with the new placement of the surface.</summary>
    public event Action<SurfaceLayout>? Resized;

    /// <summary>
    /// Paces the frames when set: each is shown at its slot of the schedule rather than as soon as it is drawn
    /// (<see cref="RunRealtime"/> sets one; scenarios in a window set their own).
    /// </summary>
    public FramePacer? Pacer { get; set; }

    /// <summary>
    /// One frame: window and input events, the engine's frame (which draws), the wait for the frame's slot when
    /// paced, then present; a frame the engine does not draw is not presented.
    /// </summary>
    public void Step(float deltaSeconds = EngineHost.FrameDelta)
    {
        PumpEvents();
        input.SyncTextInput(Window.Handle, Window.Layout);
        var drawn = Engine.drawsFrames;
        if (drawn)
            Graphics.BeginFrame(Window.Layout);
        Engine.RunFrame(deltaSeconds);
        if (!drawn)
        {
            Pacer?.WaitForSlot();
            return;
        }
        Graphics.EndFrame();
        FrameDrawn?.Invoke();
        if (Pacer is not null)
        {
            // The device finishes the frame's pixels while the loop waits, so that at the slot only the copy to
            // the window is left.
            gl.Flush();
            Pacer.WaitForSlot();
        }
        Window.Present();
    }

    /// <summary>
    /// Runs frames at 60 Hz of real time until the user quits; quit is then sent to the game. Each frame steps the
    /// game by the real time since the last one began.
    /// </summary>
    public void RunRealtime()
    {
        Pacer ??= new FramePacer(EngineHost.FrameDelta);
        var last = Stopwatch.GetTimestamp();
        while (!QuitRequested)
        {
            var now = Stopwatch.GetTimestamp();
            var delta = (float)Stopwatch.GetElapsedTime(last, now).TotalSeconds;
            last = now;
            Step(delta);
        }
        Engine.Quit();
    }

    /// <summary>
    /// The surface as the last frame showed it, rows from the bottom up. The window shows no transparency, so every
    /// pixel is opaque, whatever alpha the frame's blending left in the surface.
    /// </summary>
    public Color32[] ReadSurface()
    {
        var pixels = new Color32[Graphics.surfaceWidth * Graphics.surfaceHeight];
        Graphics.SetTarget(null);
        Graphics.ReadPixels(new Rect(0f, 0f, Graphics.surfaceWidth, Graphics.surfaceHeight), pixels);
        for (var i = 0; i < pixels.Length; i++)
            pixels[i].a = 255;
        return pixels;
    }

    /// <summary>Saves the last frame's surface as a PNG file.</summary>
    public void SaveShot(string path) =>
        SurfacePicture.Save(ReadSurface(), Graphics.surfaceWidth, Graphics.surfaceHeight, path);

    public void Dispose()
    {
        Audio?.Dispose();
        Clipboard.backend = null!;
        MemoryTrim.native = null;
        if (Engine is not null)
        {
            global::Engine.Graphics.device = null!;
            Engine.Dispose();
        }
        Graphics?.Dispose();
        Window.Dispose();
    }

    private void PumpEvents()
    {
        SDL_Event e;
        while (SDL_PollEvent(&e))
        {
            if (input.Feed(e, Window.Layout))
                continue;
            switch (e.Type)
            {
                case SDL_EventType.SDL_EVENT_QUIT:
                case SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                    quitRequested = true;
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                case SDL_EventType.SDL_EVENT_WINDOW_RESIZED:
                case SDL_EventType.SDL_EVENT_WINDOW_DISPLAY_SCALE_CHANGED:
                    ApplyLayout();
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                    SetMinimized(true);
                    break;
                case SDL_EventType.SDL_EVENT_LOW_MEMORY:
                    Application.NotifyLowMemory();
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_RESTORED:
                case SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                    SetMinimized(false);
                    break;
            }
        }
    }

    private void SetMinimized(bool value)
    {
        if (minimized == value)
            return;
        minimized = value;
        Engine.SetPaused(value);
    }

    private void ApplyLayout()
    {
        var before = Window.Layout;
        Window.UpdateLayout();
        Screen.dpi = Window.Layout.SurfaceDpi(Window.DisplayDpi);
        if (Window.Layout != before)
            Resized?.Invoke(Window.Layout);
    }
}
