/*
 * Starts without the developer flag, signs in, goes to the home top and checks there that neither
 * the developer entry nor a developer page shows. It then posts to the two debug routes directly,
 * so the server's refusal is tested apart from the hidden entry. Each request has to end in
 * something other than success.
 */
using Engine.Immediate;
using Nemor;
using Scenarios.Runner;
using static Scenarios.Boot.BootSteps;

namespace Scenarios.DevTools;

/// <summary>
/// An ordinary start: the game goes through the title as always, the home shows no developer entry, no developer page
/// draws, and the server answers no developer route.
/// </summary>
public sealed class DeveloperOffScenario : Scenario
{
    public override string Name => "developer-off";

    public override string Description => "an ordinary start has no developer entry, page or route";

    public override bool Drawn => false;

    public override async Task Run(ScenarioContext context)
    {
        var (kernel, services) = await Start(context, serviceOpen: true);
        ScenarioContext.Assert(!DeveloperMode.enabled, "an ordinary start is no developer start");
        await SignIn(context, kernel);
        await Boot.HomeSteps.ToTop(context, kernel);
        var home = Boot.HomeSteps.Top(kernel)!.parameter.homeUIView.view;
        ScenarioContext.Assert(!home.debugButton.activeSelf, "the home shows no developer entry");
        ScenarioContext.Assert(!Gui.active && Gui.controls.Count == 0, "no developer page draws");

        foreach (var route in new[] { ApiRoutes.DebugReward, ApiRoutes.DebugQuestRelease })
        {
            // Declared inside the loop so that each route's callbacks write to their own pair.
            // Success sets answered; a failure keeps its message code, and the other three
            // callbacks store 0, which is not null and so still ends the wait. The check reads
            // answered alone, so each of those four outcomes counts as a refusal.
            uint? refused = null;
            var answered = false;
            ServerAPI.RequestSignedPost<DebugRewardRequestPayload, SuccessResponsePayload>(
                route,
                new DebugRewardRequestPayload
                {
                    reward_type = (uint)RewardType.VEK,
                    amount = 1,
                    level = 1,
                },
                _ => answered = true,
                failed => refused = failed.message,
                null,
                (_, _) => refused = 0,
                () => refused = 0,
                _ => refused = 0
            );
            await context.Until(() => answered || refused is not null, $"the server's answer to {route}");
            ScenarioContext.Assert(!answered, $"{route} grants nothing on an ordinary server");
        }
        await Stop(context, services);
    }
}
