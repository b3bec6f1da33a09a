using System.Diagnostics;
using System.Globalization;
using Scenarios.Battle;
using Scenarios.Runner;
using static Scenarios.Boot.BootSteps;

namespace Scenarios.Bench;

/// <summary>
/// What entering a quest costs: from the home's start request to the built stage with the battle begun, in wall
/// clock seconds, and the managed heap afterwards. It prints the figures beside their targets and fails on none.
/// </summary>
public sealed class StageBenchScenario : Scenario
{
    public override string Name => "bench-stage";

    public override string Description =>
        "times a quest's stage build from the home to the battle's start, and prints it beside its target";

    // Long: it measures rather than checks.
    public override bool Long => true;

    public override async Task Run(ScenarioContext context)
    {
        var (kernel, services) = await BattleSteps.Home(context);
        var clock = Stopwatch.StartNew();
        await BattleSteps.EnterBattle(context, kernel);
        await BattleSteps.StageBuilt(context, kernel);
        var seconds = clock.Elapsed.TotalSeconds;
        Print("stage build: seconds from the quest's start", seconds, 2);
        Print("managed heap after the stage build: MB", GC.GetTotalMemory(false) / 1048576.0, 700);
        await Stop(context, services);
    }

    private static void Print(string name, double value, double target)
    {
        Console.WriteLine(
            string.Create(
                CultureInfo.InvariantCulture,
                $"{name, -52} {value, 10:0.00}  target <= {target:0.###}  {(value <= target ? "ok" : "MISSED")}"
            )
        );
    }
}
