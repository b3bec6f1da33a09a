namespace Engine;

/// <summary>
/// The running program as the game sees it: quitting, opening addresses in the browser, its folders, the platform
/// name content is built for, the frame rate time-sliced work budgets against, and whether the display may sleep.
/// </summary>
public static class Application
{
    /// <summary>True once the game asked to quit; the program's loop ends after the current frame.</summary>
    public static bool quitRequested { get; private set; }

    /// <summary>
    /// Opens an address in the system browser and says whether the system took it; set by the platform. Without one,
    /// addresses are only logged.
    /// </summary>
    [KeptAcrossHosts("the platform's browser, set once by the program")]
    public static Func<Uri, bool>? browser { get; set; }

    /// <summary>
    /// Whether this is a development build: diagnostics that a player's build leaves out are written then. A build
    /// made for debugging starts true; the program may set it otherwise at start-up.
    /// </summary>
    [KeptAcrossHosts("the program's kind of build, fixed at start-up")]
    public static bool isDebugBuild { get; set; } = BuiltForDebugging;

#if DEBUG
    private const bool BuiltForDebugging = true;
#else
    private const bool BuiltForDebugging = false;
#endif

    /// <summary>The game's version as shown to the player and sent to the server.</summary>
    [KeptAcrossHosts("the program's own version")]
    public static string version { get; set; } = "1.0.0";

    /// <summary>The folder for files that must survive; see <see cref="DataFolders"/>.</summary>
    public static string persistentDataPath => DataFolders.persistentDataPath;

    /// <summary>Asks the program to quit at the end of the frame.</summary>
    public static void Quit() => quitRequested = true;

    /// <summary>Raised when the system reports that it is running short of memory.</summary>
    public static event Action? lowMemory;

    /// <summary>Tells the game that the system is running short of memory; the platform calls it.</summary>
    public static void NotifyLowMemory() => lowMemory?.Invoke();

    /// <summary>
    /// Opens an http or https address in the browser; any other kind of address is refused and logged. False when
    /// the address was refused or the system's browser could not be started, so the caller can tell the player.
    /// </summary>
    public static bool OpenURL(string url)
    {
        if (
            !Uri.TryCreate(url, UriKind.Absolute, out var uri)
            || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps)
        )
        {
            Log.Warning($"Not opening \"{url}\": only http and https addresses open in the browser.");
            return false;
        }
        if (browser is not null)
            return browser(uri);
        Log.Info($"Would open {uri} in the browser.");
        return true;
    }

    /// <summary>The display never dims while this is the sleep time-out.</summary>
    public const int NeverSleep = -1;

    /// <summary>The sleep time-out the system is set to.</summary>
    public const int SystemSetting = -2;

    /// <summary>The name content is built under; one build serves every desktop system.</summary>
    [KeptAcrossHosts("the program's platform")]
    public static string platform { get; set; } = "Desktop";

    /// <summary>The folder of the shipped program data; the working folder until the program sets it.</summary>
    [KeptAcrossHosts("the program's folder, set once at start-up")]
    public static string dataPath { get; set; } = Directory.GetCurrentDirectory();

    /// <summary>The folder of content shipped as plain files (the built-in bundles).</summary>
    [KeptAcrossHosts("the content's folder, set once at start-up")]
    public static string streamingAssetsPath { get; set; } = Path.Combine(Directory.GetCurrentDirectory(), "streaming");

    /// <summary>The frame rate that time-sliced work budgets against.</summary>
    public static int targetFrameRate { get; set; } = DefaultFrameRate;

    private const int DefaultFrameRate = 60;

    /// <summary>Seconds of idleness before the display may sleep, or <see cref="NeverSleep"/> or <see cref="SystemSetting"/>.</summary>
    public static int sleepTimeout { get; set; } = SystemSetting;

    /// <summary>The engine's own version.</summary>
    public const string engineVersion = "1.0";

    /// <summary>Who installed the program; unknown on a desktop.</summary>
    public static string installerName { get; set; } = DefaultInstallerName;

    private const string DefaultInstallerName = "n/a";
    private const string DefaultInstallMode = "DeveloperBuild";
    private const string DefaultSandboxType = "NotSandboxed";

    private static string SystemLanguage() =>
        System.Globalization.CultureInfo.CurrentUICulture.TwoLetterISOLanguageName == "ja" ? "Japanese" : "English";

    /// <summary>How the program was installed.</summary>
    public static string installMode { get; set; } = DefaultInstallMode;

    /// <summary>Whether the program runs in a sandbox.</summary>
    public static string sandboxType { get; set; } = DefaultSandboxType;

    /// <summary>The language the system is set to, as an English name.</summary>
    public static string systemLanguage { get; set; } = SystemLanguage();

    internal static void Reset()
    {
        quitRequested = false;
        lowMemory = null;
        targetFrameRate = DefaultFrameRate;
        sleepTimeout = SystemSetting;
        installerName = DefaultInstallerName;
        installMode = DefaultInstallMode;
        sandboxType = DefaultSandboxType;
        systemLanguage = SystemLanguage();
    }
}
