/// <summary>How the attribution service is started.</summary>
public sealed class TrackvaneConfig
{
    public const int EnvironmentSandbox = 0;
    public const int EnvironmentProduction = 1;

    public TrackvaneConfig(string appToken, int environment, bool allowSuppressLogLevel)
    {
        this.appToken = appToken;
        this.environment = environment;
        this.allowSuppressLogLevel = allowSuppressLogLevel;
    }

    public string appToken { get; }

    public int environment { get; }

    public bool allowSuppressLogLevel { get; }

    /// <summary>The service's own log is off.</summary>
    public bool logSuppressed { get; set; }
}
