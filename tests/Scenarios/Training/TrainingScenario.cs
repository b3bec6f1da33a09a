using Engine;
using Engine.UI;
using Nemor;
using Scenarios.Boot;
using Scenarios.Runner;
using static Scenarios.Boot.BootSteps;

namespace Scenarios.Training;

/// <summary>
/// The training screen of a new player, by mouse from the home: the footer's training button opens the top on the
/// weapon list with its tips once; the leader's weapon is enhanced with two spare weapons; back on the top a spare
/// weapon is sold.
/// </summary>
public sealed class TrainingScenario : Scenario
{
    public override string Name => "training";

    public override string Description =>
        "opens training from the footer, enhances the leader's weapon with two spare ones and sells a spare weapon";

    public override bool Drawn => false;

    public override async Task Run(ScenarioContext context)
    {
        var (kernel, services) = await Start(context, serviceOpen: true);
        ScenarioHooks.ActiveStatePath = () => StatePath(kernel);
        await SignIn(context, kernel);
        await HomeSteps.ToTop(context, kernel);
        await TrainingSteps.OpenTop(context, kernel);
        await TrainingSteps.Enhance(context, kernel);
        await TrainingSteps.EnhanceAgain(context, kernel);
        await TrainingSteps.Sell(context, kernel);
        await Stop(context, services);
    }
}
