using Desktop.Services;
using Nemor;
using Scenarios.Runner;
using static Scenarios.Boot.BootSteps;

namespace Scenarios.Battle;

/// <summary>
/// A quest from the home through the battle machine: the battle scene loads, the stage is built, play begins,
/// the stage is cleared, the quest end is stored and the result pages lead back out of the battle.
/// </summary>
public sealed class BattleScenario : Scenario
{
    public override string Name => "battle";

    public override string Description => "a quest loads, is fought and cleared, and its result leads back home";

    public override async Task Run(ScenarioContext context)
    {
        var (kernel, services) = await BattleSteps.Home(context);
        await context.Checkpoint("home");
        var rankPointBefore = GameData.instance.player.rank_point;
        await BattleSteps.EnterBattle(context, kernel);
        await context.Until(() => Active<BattleSceneLoadingState>(kernel) is not null, "the battle scene to load");
        await context.Until(
            () => Active<BattleWarmupState>(kernel) is not null || Active<BattleOnlineState>(kernel) is not null,
            "the battle scene to be active with its controller",
            BattleSteps.BattleBudget
        );
        await context.Until(
            () =>
                Active<BattleOnlinePlayingState>(kernel) is not null
                || Active<BattleSceneFatalErrorState>(kernel) is not null,
            "the stage to be built and play to begin",
            BattleSteps.BattleBudget
        );
        var fatal = Active<BattleSceneFatalErrorState>(kernel);
        ScenarioContext.Assert(fatal is null, $"the stage builds without error ({fatal?.parameter?.message})");
        var state = kernel.GetControllerState<BasicControllerState>();
        ScenarioContext.Assert(state.Player is not null, "the battle has a controlled player");
        await context.Frames(30);
        await context.Checkpoint("playing");

        foreach (var enemy in state.enemyManager.EnemyList)
            enemy.Combat.Kill();
        await context.Until(
            () => Active<BattleResultScoreState>(kernel) is not null,
            "the clear and its quest end to reach the result",
            BattleSteps.BattleBudget
        );
        ScenarioContext.Assert(
            GameData.instance.player.rank_point > rankPointBefore,
            "the quest end's rewards are in the store"
        );
        await context.Checkpoint("result");
        Active<BattleResultScoreState>(kernel)!.OnProgressed();
        await context.Until(
            () =>
                Active<BattleResultGrowthWaitState>(kernel) is not null
                || Active<BattleResultRewardState>(kernel) is not null
                || Active<BattleResultPartyInState>(kernel) is not null,
            "the result's next pages"
        );
        while (Active<BattleResultRewardState>(kernel) is { } reward)
        {
            reward.OnTouch();
            await context.Frames(1);
        }
        while (Active<BattleResultPartyInState>(kernel) is { } partyIn)
        {
            partyIn.OnTouch();
            await context.Frames(1);
        }
        await context.Until(() => Active<BattleResultGrowthWaitState>(kernel) is not null, "the result's last page");
        Active<BattleResultGrowthWaitState>(kernel)!.OnOk();
        await context.Until(
            () => Active<HomeState>(kernel) is not null,
            "the battle to be left for the home",
            BattleSteps.BattleBudget
        );
        ScenarioContext.Assert(kernel.ControllerState is null, "the battle context is dropped with its scene");
        await context.Checkpoint("back-home");
        await Stop(context, services);
    }
}
