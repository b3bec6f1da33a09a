namespace Engine;

/// <summary>
/// The display and the drawing settings as the platform reports them: the monitor's size and refresh rate, the
/// vertical-sync count and the quality level. The defaults are those of a run without a window.
/// </summary>
public static class DisplayInfo
{
    /// <summary>The main display's size in its own pixels.</summary>
    [KeptAcrossHosts("the display's, set by the platform")]
    public static int systemWidth { get; set; } = Screen.width;

    [KeptAcrossHosts("the display's, set by the platform")]
    public static int systemHeight { get; set; } = Screen.height;

    /// <summary>The display's refresh rate in hertz; the game's frame rate when unknown.</summary>
    [KeptAcrossHosts("the display's, set by the platform")]
    public static int refreshRate { get; set; } = 60;

    /// <summary>Frames between buffer swaps: 0 draws unsynchronised, 1 waits for each refresh.</summary>
    [KeptAcrossHosts("the display's, set by the platform")]
    public static int vSyncCount { get; set; }

    /// <summary>The name of the drawing quality in use.</summary>
    [KeptAcrossHosts("the display's, set by the platform")]
    public static string qualityLevel { get; set; } = "Standard";

    /// <summary>Which shadows are drawn.</summary>
    [KeptAcrossHosts("the display's, set by the platform")]
    public static string shadows { get; set; } = "HardOnly";
}
