using Engine.Audio;

namespace Engine.Desktop;

/// <summary>How the desktop host runs the engine.</summary>
public sealed record DesktopHostOptions
{
    public string Title { get; init; } = "";

    /// <summary>Draw into an off-screen surface; no display is needed.</summary>
    public bool Offscreen { get; init; }

    /// <summary>Time moves only by the frames run (scenarios); otherwise it is the system's.</summary>
    public bool VirtualTime { get; init; }

    /// <summary>Open the sound device; without it, or without a device, the game is silent.</summary>
    public bool Audio { get; init; } = true;

    /// <summary>The engine's own GLSL files, shipped beside the program.</summary>
    public static string EngineShaders => Path.Combine(AppContext.BaseDirectory, "Shaders");

    /// <summary>Folders of GLSL files, searched in order.</summary>
    public IReadOnlyList<string> ShaderFolders { get; init; } = [EngineShaders];

    /// <summary>An SDL audio driver to use instead of the system's choice ("dummy" pulls samples without a device).</summary>
    public string? AudioDriver { get; init; }

    public IAudioMixer Mixer { get; init; } = new SilentMixer();
}
