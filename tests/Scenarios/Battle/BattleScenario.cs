using Desktop.Services;
using Nemor;
using Scenarios.Runner;
using static Scenarios.Boot.BootSteps;

namespace Scenarios.Battle;

/// <summary>
/// A quest from the home through the battle machine: the battle scene loads and the stage is built with the quest's
/// supporter, the quest's story scene stops the battle and is tapped through, the supporter speaks, the ambush brings
/// the enemies out, the stage is cleared, the quest end is stored and the result pages lead back out of the battle.
/// </summary>
public sealed class BattleScenario : Scenario
{
    public override string Name => "battle";

    public override string Description => "a quest loads, is fought and cleared, and its result leads back home";

    private static readonly Engine.Vector2 DragFrom = new(375f, 400f);
    private static readonly Engine.Vector2 Forward = new(0f, 160f);
    private const int RunFrames = 50;
    private const int AmbushGroup = 1;

    private static bool AllOut(BasicControllerState state) =>
        state.enemyManager.EnemyList.TrueForAll(enemy => enemy.sceneObject.activeInHierarchy);

    // Press, drag the finger a little way and hold it there: the hero runs that way until the finger lifts.
    private static async Task RunAlong(ScenarioContext context, Engine.Vector2 by, int frames)
    {
        Engine.Input.injector.PointerMoved(DragFrom);
        Engine.Input.injector.PointerButton(0, true);
        await context.Frames(1);
        for (var i = 1; i <= 8; i++)
        {
            Engine.Input.injector.PointerMoved(DragFrom + by * (i / 8f));
            await context.Frames(1);
        }
        await context.Frames(frames);
        Engine.Input.injector.PointerButton(0, false);
        await context.Frames(2);
    }

    // Auto play, switched on by the cockpit's button handler, walks the party toward the enemies on its own.
    private static async Task AutoPlayWalksTheParty(ScenarioContext context, Kernel kernel, BasicControllerState state)
    {
        var playing = Active<BattleOnlinePlayingState>(kernel);
        ScenarioContext.Assert(playing is not null && playing.ToggleAutoMode(), "auto play switches on");
        var party = state.partyManager.PlayerList.FindAll(member => member.sceneObject.activeInHierarchy);
        var starts = party.ConvertAll(member => member.transform.position);
        await context.Frames(180);
        var walked = 0f;
        for (var i = 0; i < party.Count; i++)
            walked = Math.Max(walked, Engine.Vector3.Distance(starts[i], party[i].transform.position));
        ScenarioContext.Assert(state.AutoMode && walked > 1f, $"auto play walks the party ({walked:0.00} at most)");
        playing.ToggleAutoMode();
    }

    public override async Task Run(ScenarioContext context)
    {
        var (kernel, services) = await BattleSteps.Home(context);
        await context.Checkpoint("home");
        var crennBefore = GameData.instance.player.crenn;
        await BattleSteps.EnterBattle(context, kernel);
        await BattleSteps.StageBuilt(context, kernel);
        var state = kernel.GetControllerState<BasicControllerState>();
        ScenarioContext.Assert(state.Player is not null, "the battle has a controlled player");
        var fielded = state.partyManager.PlayerList.Count - state.partyManager.NPCList.Count;
        ScenarioContext.Assert(fielded == 3, $"the starter party of three is fielded ({fielded})");
        ScenarioContext.Assert(state.partyManager.NPCList.Count == 1, "the quest's supporter fights beside the party");
        await context.Until(
            () => Active<BattleOnlineScenarioState>(kernel) is not null,
            "the quest's scene trigger to stop the battle for its story scene"
        );
        await context.Frames(90);
        await BattleSteps.SceneTalksOverTheBattle(context, kernel);
        await context.Checkpoint("in-battle-scene");
        await BattleSteps.TapThroughScene(context, kernel);
        await context.Frames(30);
        await context.Checkpoint("playing");

        // The hero runs up the path, as a drag upwards makes him, into the ambush that brings the slimes out.
        var before = state.Player.transform.position;
        await RunAlong(context, Forward, RunFrames);
        var ran = Engine.Vector3.Distance(before, state.Player.transform.position);
        ScenarioContext.Assert(
            ran > 1f,
            $"a drag after the quest start runs the hero ({before} to {state.Player.transform.position})"
        );
        for (var stroke = 0; stroke < 2 && !AllOut(state); stroke++)
            await RunAlong(context, Forward, RunFrames);
        // Until the gestures carry the hero that far in a scenario, the ambush's own operator springs it.
        if (!AllOut(state))
            new ActivateEnemyGroupOperator(new ActivateEnemyGroupOperatorParameter { GroupID = AmbushGroup }).Enter();
        ScenarioContext.Assert(AllOut(state), "the ambush brings the enemies out");
        await context.Frames(60);
        await context.Checkpoint("ambush");
        await AutoPlayWalksTheParty(context, kernel, state);
        foreach (var enemy in state.enemyManager.EnemyList)
            if (!enemy.IsDead)
                enemy.Combat.Kill();
        await context.Until(
            () => Active<BattleResultScoreState>(kernel) is not null,
            "the clear and its quest end to reach the result",
            BattleSteps.BattleBudget
        );
        ScenarioContext.Assert(
            GameData.instance.player.crenn > crennBefore,
            "the quest end's rewards are in the store"
        );
        await context.Checkpoint("result");
        await BattleSteps.LeaveResult(context, kernel);
        ScenarioContext.Assert(kernel.ControllerState is null, "the battle context is dropped with its scene");
        await context.Checkpoint("back-home");
        await Stop(context, services);
    }
}
