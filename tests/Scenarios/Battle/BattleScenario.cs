using Desktop.Services;
using Nemor;
using Scenarios.Runner;
using static Scenarios.Boot.BootSteps;

namespace Scenarios.Battle;

/// <summary>
/// A quest from the home through the battle machine, on the lamplighters' road: the battle scene loads and the stage
/// is built with the quest's supporter, the quest's story scene stops the battle and is tapped through, the supporter
/// speaks, the hero runs into the ambush, whose slimes come out while a barrier closes the narrows; a weapon skill
/// plays its cut-in, taps fight the slimes and the barrier falls with them; blows open the chest beyond; the road's
/// end fades to the beacon hill, where the warden makes its entrance; the special art plays its cut-in, the warden
/// falls with its death staging, the quest end is stored and every result page leads back out of the battle.
/// </summary>
public sealed class BattleScenario : Scenario
{
    public override string Name => "battle";

    public override string Description => "a quest loads, is fought and cleared, and its result leads back home";

    private const string FirstClearMission = "はじめてクエストをクリアしよう";

    private const int AmbushGroup = 1;
    private const int BossGroup = 2;
    private const string BarrierName = "Barrier1";
    private const string ChestName = "Chest1";
    private const string AmbushName = "Ambush";
    private const string ExitName = "Exit1";

    private static bool AllOut(BasicControllerState state) =>
        state
            .enemyManager.EnemyList.Where(enemy => enemy.GroupNum == AmbushGroup)
            .All(enemy => enemy.sceneObject.activeInHierarchy);

    public override async Task Run(ScenarioContext context)
    {
        var (kernel, services) = await BattleSteps.Home(context);
        await context.Checkpoint("home");
        var crennBefore = GameData.instance.player.crenn;
        await BattleSteps.EnterBattle(context, kernel, armed: true);
        await BattleSteps.StageBuilt(context, kernel);
        var state = kernel.GetControllerState<BasicControllerState>();
        var talk = new List<string>();
        EventDispatcher.I.AddEventListener<BattleSupporterMessageEvent>(e => talk.Add(e.message));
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

        // Up the path into the ambush, whose trigger brings the slimes out while the barrier closes the narrows.
        var road = new Road(context, state);
        await road.WalkInto(state.newGimmickManager.Find(AmbushName), () => AllOut(state), "the ambush");
        await context.Frames(60);
        await context.Checkpoint("ambush");
        var barrier = state.newGimmickManager.Find(BarrierName);
        ScenarioContext.Assert(barrier.sceneObject.activeSelf, "the barrier closes the narrows while the slimes live");
        await road.Skill();
        await road.Fight(state.enemyManager.EnemyList.Where(e => e.GroupNum == AmbushGroup).ToList(), 600);
        await context.Until(() => !barrier.sceneObject.activeSelf, "the barrier to fall with the ambush", 900);
        await context.Checkpoint("barrier-open");
        await context.Until(() => talk.Count > 0, "the supporter to speak", 600);
        await context.Frames(20);
        await context.Checkpoint("supporter-talk");

        // Past the narrows a chest stands in the clearing; blows open it.
        var chest = state.newGimmickManager.Find(ChestName);
        await road.Strike(chest, () => chest.GetStatus() == BasicGimmick.GimmickStatus.BREAK, "the chest");
        await context.Frames(40);
        await context.Checkpoint("treasure");

        // The road's end fades to the beacon hill, where the warden makes its entrance.
        // The change may be over before a stroke of the walk ends: the next map in play also says he got there.
        await road.WalkInto(
            state.newGimmickManager.Find(ExitName),
            () => state.IsChangeMap || state.MapHandler.ActiveMap.MapNumber == 2,
            "the map exit"
        );
        await context.Until(() => state.MapHandler.ActiveMap.MapNumber == 2, "the map to change", 900);
        var boss = state.enemyManager.EnemyList.Single(e => e.GroupNum == BossGroup);
        await context.Until(() => state.BossAppear.activeSelf, "the warden's entrance", 900);
        await context.Frames(30);
        await context.Checkpoint("boss-entrance");
        // The entrance's end is a one-frame event; what stays is the staging stopped and the party stepping again.
        var entrance = boss.GetComponent<BossAppearComponent>();
        await context.Until(
            () => !entrance.ExecAppear && !state.stopParty && state.touchMachine.enabled,
            "the entrance to hand the battle back",
            BattleSteps.BattleBudget
        );
        await road.SpecialArt();
        await road.Fight([boss], 900);
        await context.Frames(20);
        await context.Checkpoint("boss-death");
        await context.Until(
            () => Active<BattleResultScoreState>(kernel) is not null,
            "the clear and its quest end to reach the result",
            BattleSteps.BattleBudget
        );
        ScenarioContext.Assert(
            GameData.instance.player.crenn > crennBefore,
            "the quest end's rewards are in the store"
        );
        ScenarioContext.Assert(
            MissionToastManager.instance.requests.Contains(FirstClearMission),
            "the quest end queues the toast of the mission its clear reached"
        );
        await context.Checkpoint("result");
        // The result's growth page shows the queued mission toasts, at the top of the screen.
        await BattleSteps.LeaveResult(context, kernel, async () =>
        {
            await context.Until(
                () =>
                    MissionToastManager.instance.missionToastUIView?.view is { } toast
                    && toast.textMissionInfo.text == FirstClearMission,
                "the mission toast on the result"
            );
            await context.Frames(20);
            await context.Checkpoint("result-mission-toast");
        });
        ScenarioContext.Assert(kernel.ControllerState is null, "the battle context is dropped with its scene");
        await context.Checkpoint("back-home");
        Console.Out.WriteLine("battle: " + road.Summary);
        Console.Out.WriteLine("battle: the supporter said " + string.Join(" / ", talk));
        await Stop(context, services);
    }
}
