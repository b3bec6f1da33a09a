namespace Scenarios.Runner;

/// <summary>What the runner asks of the game when it reports; the game's owners fill these in at start-up.</summary>
public static class ScenarioHooks
{
    /// <summary>The path of active states, printed when a scenario stalls ("Root/Body/Title/...").</summary>
    public static Func<string>? ActiveStatePath { get; set; }

    internal static string DescribeState() => ActiveStatePath?.Invoke() ?? "(no state machine is running)";
}
