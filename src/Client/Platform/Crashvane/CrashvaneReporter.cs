using System.Globalization;
using Engine;

/// <summary>
/// The crash reporter of a desktop build. It sends nothing anywhere: once started and enabled, each exception the
/// game logs is written as a report file into the local minidump folder. The install id is made once per data
/// folder.
/// </summary>
public sealed class CrashvaneReporter : Behaviour
{
    private const string InstallIdSetting = "crashvane.install_id";
    private const string MinidumpFolderName = "minidumps";

    public CrashvaneSettings settings = new();

    private bool crashReportingEnabled;
    private bool unhandledExceptionsEnabled;
    private int reportCount;
    private string userId = "";

    /// <summary>Raised once, when the reporter has started.</summary>
    public event Action started;

    public bool isStarted { get; private set; }

    /// <summary>Whether its settings name the app's secret with the crash-report service.</summary>
    public bool isConfigured => !string.IsNullOrEmpty(settings.androidAppSecret);

    public bool IsCrashReportingEnabled => crashReportingEnabled && settings.crashReporting;

    /// <summary>Whether the exceptions the game logs are written as reports.</summary>
    public bool IsReportingUnhandledExceptions => unhandledExceptionsEnabled;

    public void SetCrashReportingEnabled(bool enabled) => crashReportingEnabled = enabled;

    /// <summary>The player the reports written from now on belong to.</summary>
    public void SetUserId(string id) => userId = id ?? "";

    public string UserId => userId;

    public void SetReportUnhandledExceptions(bool enabled)
    {
        if (enabled == unhandledExceptionsEnabled)
            return;
        unhandledExceptionsEnabled = enabled;
        if (enabled)
            Log.messageLogged += OnMessageLogged;
        else
            Log.messageLogged -= OnMessageLogged;
    }

    /// <summary>The install id of this data folder, made on the first request.</summary>
    public Guid? GetInstallId()
    {
        var text = Settings.GetString(InstallIdSetting);
        if (!Guid.TryParse(text, out var id))
        {
            id = Guid.NewGuid();
            Settings.SetString(InstallIdSetting, id.ToString("D"));
        }
        return id;
    }

    /// <summary>The reporter's own test crash: an error no code catches, which the game's log hands back here.</summary>
    public void GenerateTestCrash() => throw new InvalidOperationException("Crashvane test crash");

    public string GetMinidumpFolderPath() => Path.Combine(DataFolders.persistentDataPath, MinidumpFolderName);

    protected override void Start()
    {
        isStarted = true;
        started?.Invoke();
    }

    protected override void OnDestroy() => SetReportUnhandledExceptions(false);

    private void OnMessageLogged(LogMessage message)
    {
        // A crash is an error that no code caught; other log lines are no report, and until the manager has turned
        // reporting on under settings that allow it, nothing is written.
        if (message.level != LogLevel.Exception || !IsCrashReportingEnabled)
            return;
        var folder = GetMinidumpFolderPath();
        Directory.CreateDirectory(folder);
        reportCount++;
        var name = string.Format(CultureInfo.InvariantCulture, "report-{0}-{1}.txt", Time.frameCount, reportCount);
        var path = Path.Combine(folder, name);
        // Written whole or not at all, so a half report never lies in the folder.
        var user = userId.Length > 0 ? "user: " + userId + Environment.NewLine : "";
        File.WriteAllText(path + ".tmp", user + message.text + Environment.NewLine + message.exception);
        File.Move(path + ".tmp", path, overwrite: true);
    }
}
