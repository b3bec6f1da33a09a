/// <summary>What the crash reporter is started with.</summary>
public sealed class CrashvaneSettings
{
    /// <summary>The app's secret with the crash-report service; kept here, never written out.</summary>
    public string androidAppSecret = "";

    public bool crashReporting;

    /// <summary>The services the reporter is configured to run beside its own work; the game configures none.</summary>
    public List<object> services = [];
}
