using Engine;

namespace Nemor;

/// <summary>Sets up the crash reporter once per process and hands out its install id.</summary>
public sealed class CrashvaneManager : Behaviour
{
    private const string ObjectName = "Crashvane";

    public static CrashvaneManager Instance { get; private set; }

    public static bool instantiated { get; private set; }

    public static bool Started { get; private set; }

    private static string installId;

    /// <summary>The minidump folder the native crash hook writes to, once the reporter started.</summary>
    public static string nativeCrashesPath { get; private set; }

    public CrashvaneReporter Crashvane { get; private set; }

    public CrashvaneAdvanced Advanced { get; private set; }

    public static CrashvaneManager CreateInstance()
    {
        if (instantiated)
            return Instance;
        instantiated = true;
        var sceneObject = new SceneObject(ObjectName);
        EngineObject.KeepAcrossLoads(sceneObject);
        var manager = sceneObject.AddComponent<CrashvaneManager>();
        manager.Crashvane = sceneObject.AddComponent<CrashvaneReporter>();
        manager.Advanced = sceneObject.AddComponent<CrashvaneAdvanced>();
        Instance = manager;
        Log.Info("crash reporter created");
        var settings = new CrashvaneSettings { crashReporting = true };
        SetAppSecret(settings);
        Instance.Crashvane.settings = settings;
        Instance.Advanced.settings = new CrashvaneAdvancedSettings { startNativeFromBehaviour = true };
        Instance.Crashvane.SetCrashReportingEnabled(true);
        Instance.Crashvane.SetReportUnhandledExceptions(true);
        Instance.Crashvane.started += Instance.OnStarted;
        return Instance;
    }

    public void OnStarted()
    {
        Log.Info("crash reporter started");
        Started = true;
        setupNativeCrashesListener(Crashvane.GetMinidumpFolderPath());
    }

    /// <summary>Names the signed-in player in the reports; nothing while there is no reporter.</summary>
    public static void SetUserId(string xuid)
    {
        if (Instance)
            Instance.Crashvane.SetUserId(xuid);
    }

    public static void SetAppSecret(CrashvaneSettings settings) =>
        settings.androidAppSecret = RuntimeConfiguration.CrashvaneSecret;

    /// <summary>The reporter's install id, read once; empty while there is no reporter.</summary>
    public static string GetInstallId()
    {
        if (installId != null)
            return installId;
        var id = Instance ? Instance.Crashvane.GetInstallId() : null;
        // No id yet is not kept: a request made before the reporter has one must not leave every later one without it.
        if (id == null)
            return "";
        installId = id.Value.ToString("D");
        return installId;
    }

    // The desktop has no native crash handler of its own: the folder is only remembered for the reports.
    private static void setupNativeCrashesListener(string path)
    {
        Directory.CreateDirectory(path);
        nativeCrashesPath = path;
    }

    /// <summary>Forgets the reporter, as a new process would.</summary>
    internal static void ResetForTests()
    {
        if (Instance)
            DestroyImmediate(Instance.sceneObject);
        Instance = null;
        instantiated = false;
        Started = false;
        installId = null;
        nativeCrashesPath = null;
    }
}
