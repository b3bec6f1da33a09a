using Scenarios.Runner;

namespace Scenarios.Combat;

/// <summary>The combat scenario's fight once more, on the same seed and input; it prints its outcome for the first run.</summary>
public sealed class CombatReplayScenario : Scenario
{
    public const string ScenarioName = "combat-replay";
    private const string Marker = "combat outcome: ";

    public override string Name => ScenarioName;

    public override string Description => "the combat scenario's fight again, printing its outcome";

    public override bool Drawn => false;

    public override async Task Run(ScenarioContext context)
    {
        var outcome = await CombatScenario.FightOnce(context);
        Console.WriteLine(Marker + outcome);
    }

    /// <summary>The outcome a replay printed, or the whole output when it printed none.</summary>
    public static string OutcomeIn(string output)
    {
        var line = output.Split('\n').FirstOrDefault(l => l.StartsWith(Marker, StringComparison.Ordinal));
        return line != null ? line[Marker.Length..].TrimEnd('\r') : output;
    }
}
