namespace Scenarios.Runner;

/// <summary>Exit codes of the scenario program.</summary>
public static class ScenarioExitCode
{
    public const int Passed = 0;
    public const int Failed = 1;
    public const int Usage = 2;
    public const int PlatformUnavailable = 4;
}
