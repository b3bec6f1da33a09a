using Scenarios.Battle;
using Scenarios.Runner;
using static Scenarios.Boot.BootSteps;

namespace Scenarios.Bench;

/// <summary>
/// Only the drawing figures: a frame of the home top and of a quest's battle against one blended full-screen layer,
/// each followed by where the device's time goes, pass by pass and draw by draw. It fails on none of them.
/// </summary>
public sealed class DrawingBenchScenario : Scenario
{
    public override string Name => "bench-drawing";

    public override string Description =>
        "times drawing the home and a battle against one blended layer, and prints where the time goes";

    // Long: it measures rather than checks.
    public override bool Long => true;

    public override bool PrintsFigures => true;

    public override async Task Run(ScenarioContext context)
    {
        var (kernel, services) = await BattleSteps.HomeTop(context);
        await DrawingCost.Home(context, passes: true);
        await BattleSteps.EnterBattle(context, kernel);
        await BattleSteps.StageBuilt(context, kernel);
        await DrawingCost.Battle(context, kernel, passes: true);
        await Stop(context, services);
    }
}
