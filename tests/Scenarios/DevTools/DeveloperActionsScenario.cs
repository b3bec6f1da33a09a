/*
 * Starts the game with the service open and the developer flag set, leaves the session itself to
 * ActionViewerSteps, which needs only the context, and then stops the services that Start
 * returned.
 */
using Scenarios.Runner;
using static Scenarios.Boot.BootSteps;

namespace Scenarios.DevTools;

/// <summary>The action viewer alone, as `--developer-scene ActionView` starts it.</summary>
public sealed class DeveloperActionsScenario : Scenario
{
    public override string Name => "developer-actions";

    public override string Description => "starts the action viewer and plays a character's attack and an enemy";

    public override async Task Run(ScenarioContext context)
    {
        var (_, services) = await Start(context, serviceOpen: true, developer: true);
        await ActionViewerSteps.Run(context);
        await Stop(context, services);
    }
}
