using Scenarios.Runner;

namespace Scenarios.Durability;

/// <summary>
/// A scenario that kills its child games at seeded moments on one player's data folder; KILL_SEED and KILL_ROUNDS
/// choose the run.
/// </summary>
public abstract class KillScenario : Scenario
{
    public override bool Long => true;

    // One round: one kill at a seeded moment and the start after it.
    public override IReadOnlyDictionary<string, string>? ShortForm =>
        new Dictionary<string, string> { ["KILL_ROUNDS"] = "1" };

    // It only watches its child games: its own frames, undrawn, come fast, and each kill falls when it is due.
    public override bool Drawn => false;

    /// <summary>The run's rounds and the random source of its moments; the player's folder made and the content
    /// built for the child games.</summary>
    protected static async Task<(int rounds, Random random, string folder)> Prepare(ScenarioContext context)
    {
        var rounds = Setting("KILL_ROUNDS", 4);
        var random = new Random(Setting("KILL_SEED", 1));
        var folder = Path.Combine(context.DataFolder, "player");
        Directory.CreateDirectory(folder);
        await ChildRuns.BuildContent(context);
        return (rounds, random, folder);
    }
}
