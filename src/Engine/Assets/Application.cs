namespace Engine;

/// <summary>
/// What the program tells the engine about where it runs: the platform name that content is built for, the folders
/// of the shipped content, the frame rate the game aims at and whether the display may sleep.
/// </summary>
public static class Application
{
    /// <summary>The display never dims while this is the sleep time-out.</summary>
    public const int NeverSleep = -1;

    /// <summary>The sleep time-out the system is set to.</summary>
    public const int SystemSetting = -2;

    /// <summary>The name content is built under; one build serves every desktop system.</summary>
    public static string platform { get; set; } = "Desktop";

    /// <summary>The folder of the shipped program data; the working folder until the program sets it.</summary>
    public static string dataPath { get; set; } = Directory.GetCurrentDirectory();

    /// <summary>The folder of content shipped as plain files (the built-in bundles).</summary>
    public static string streamingAssetsPath { get; set; } = Path.Combine(Directory.GetCurrentDirectory(), "streaming");

    /// <summary>The frame rate that time-sliced work budgets against.</summary>
    public static int targetFrameRate { get; set; } = 60;

    /// <summary>Seconds of idleness before the display may sleep, or <see cref="NeverSleep"/> or <see cref="SystemSetting"/>.</summary>
    public static int sleepTimeout { get; set; } = SystemSetting;
}
