namespace Desktop.Startup;

/// <summary>The program's exit codes; anything but <see cref="Ok"/> comes with one sentence on standard error.</summary>
public static class ExitCode
{
    public const int Ok = 0;
    public const int DataFolderUnusable = 2;
    public const int AlreadyRunning = 3;
    public const int PlatformUnavailable = 4;
    public const int ContentMissing = 5;
    public const int StartupFailed = 6;
    public const int ServerSettingsMissing = 7;
    public const int ServerDataDamaged = 8;
    public const int ContentDamaged = 9;
    public const int DiskFull = 10;
    public const int Crashed = 70;
}
