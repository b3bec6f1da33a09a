using Engine;
using Nemor;
using Scenarios.Runner;
using static Scenarios.Boot.BootSteps;

namespace Scenarios.Battle;

/// <summary>
/// The navigation cursor's road through the quests where a player who steered by hand was led astray, from a fresh
/// game: the foes that are out are fought by hand, and every way between the fights is run by drags toward where
/// the cursor at the hero's feet points, or, while it is out, on the way she last ran. Each quest must be won so
/// within its time limit; a picture is taken each time the cursor turns to a bird it did not point at before, and a
/// hero who makes no headway fails the run with the quest, the map and where she stood. The quests before them are
/// cleared on the server, and the party trains there as for the all-quests run where it is below a quest's level.
/// CURSOR_ROAD_ONLY (say "1002:1") plays only the quest levels it names.
/// </summary>
public sealed class CursorRoadScenario : Scenario
{
    public override string Name => "cursor-road";

    public override string Description =>
        "the quests 1-2, 1-3, 1-4 and 2-1 walked by the navigation cursor alone between fights by hand, a picture at each bird it turns to";

    // Long: it plays four quests to their clear, so quick runs take one.
    public override bool Long => true;

    public override IReadOnlyDictionary<string, string>? ShortForm =>
        new Dictionary<string, string> { ["CURSOR_ROAD_ONLY"] = "1002:1" };

    // It reads no pixels: frames are drawn only for the pictures.
    public override bool Drawn => false;

    private static readonly string[] Played = ["1002:1", "1003:1", "1004:1", "2001:1"];

    public override async Task Run(ScenarioContext context)
    {
        var only = Environment.GetEnvironmentVariable("CURSOR_ROAD_ONLY")?.Split(',') ?? Played;
        var (kernel, services) = await BattleSteps.Home(context, fullDownload: only.Any(q => q.StartsWith('2')));
        await BattleSteps.LoadQuestTables(context);
        var all = AllQuestsScenario.BattleQuests();
        var played = all.Where(q => only.Contains($"{q.quest}:{q.level}")).ToList();
        ScenarioContext.Assert(
            played.Count == only.Length,
            $"the quest tables have the quests {string.Join(", ", only)}"
        );
        (uint quest, uint level)? replay = null;
        foreach (var (quest, level) in all.Take(all.IndexOf(played[^1]) + 1))
        {
            await AllQuestsScenario.Stocked(context, quest);
            if (played.Contains((quest, level)))
            {
                await Trained(context, quest, level, replay);
                await BattleSteps.EnterBattle(context, kernel, quest, (int)level, armed: true);
                await BattleSteps.StageBuilt(context, kernel);
                var state = kernel.GetControllerState<BasicControllerState>()!;
                await new Walker(context, kernel, state, $"{quest}-{level}").Play();
                await context.Checkpoint($"{quest}-{level}-won");
                await BattleSteps.LeaveResult(context, kernel);
            }
            else
                await AllQuestsScenario.ClearOnServer(context, quest, level);
            if (AllQuestsScenario.EntryItems(quest).Count == 0)
                replay = (quest, level);
        }
        await Stop(context, services);
    }

    // Below the level the quest fits, the party plays the last quest it cleared that spends nothing, again and again.
    private static async Task Trained(ScenarioContext context, uint quest, uint level, (uint quest, uint level)? replay)
    {
        var fits = Math.Max(1, AllQuestsScenario.StrongestEnemy(quest, level) - AllQuestsScenario.FittingMargin);
        for (var plays = 0; replay is { } again && plays < AllQuestsScenario.MostReplays; plays++)
        {
            if (await AllQuestsScenario.PartyLevel(context) >= fits)
                return;
            await AllQuestsScenario.ClearOnServer(context, again.quest, again.level);
        }
    }

    /// <summary>The player's finger on one battle: fights by hand, and runs by the cursor between them.</summary>
    private sealed class Walker(ScenarioContext context, Kernel kernel, BasicControllerState state, string label)
    {
        // How far ahead of the hero each run by the cursor is aimed.
        private const float Ahead = 3f;

        // With nothing in a fight, she has made no headway when she keeps within this for this long.
        private const float StuckDistance = 2.5f;
        private const int StuckFrames = 40 * 60;

        // A quest's story scenes on top of its time limit.
        private const int SceneFrames = 1800;

        private readonly Road road = new(context, state);
        private readonly HashSet<string> pictured = [];

        private Player Hero => state.Player;

        private int Map => state.MapHandler?.ActiveMap?.MapNumber ?? 0;

        private bool Ended() =>
            Active<BattleResultScoreState>(kernel) is not null || Active<BattleOnlineContinueState>(kernel) is not null;

        // While the battle holds its touches (a map change, a cut-in) the finger waits.
        private bool Steerable() =>
            Active<BattleOnlinePlayingState>(kernel) is not null
            && Hero
            && state.touchMachine is { enabled: true, Disabled: false };

        private bool FoesOut() =>
            state.enemyManager.EnemyList.Any(e => e && !e.Combat.IsDead && e.sceneObject.activeInHierarchy);

        public async Task Play()
        {
            var limit = MasterQuestLevelExtension
                .GetInstance()
                .FindAll(row => $"{row.MasterQuestId}-{row.QuestLevel}" == label)
                .Select(row => (int)row.TimeLimit)
                .DefaultIfEmpty(300)
                .First();
            var deadline = context.Frame + limit * 60 + SceneFrames;
            var way = Camera.main is { } start ? Flat(start.transform.forward) : Vector3.forward;
            var (anchor, anchorFrame, anchorMap) = (Vector3.zero, context.Frame, Map);
            while (!Ended() && context.Frame < deadline)
            {
                if (Active<BattleOnlineScenarioState>(kernel) is not null)
                {
                    await context.Click(new Vector2(375f, 500f));
                    await context.Frames(10);
                    continue;
                }
                if (!Steerable())
                {
                    await context.Frames(10);
                    continue;
                }
                var fought = FoesOut();
                if (fought)
                    await road.ByHand(
                        () => Ended() || !FoesOut(),
                        Math.Max(deadline - context.Frame, 1),
                        e => e.sceneObject.activeInHierarchy
                    );
                else if (Hero.NaviCursor is { Active: true, CursorObject: { } marker } && Bird() is { } bird)
                {
                    way = Flat(marker.transform.forward);
                    var map = Map;
                    await road.RunTo(Hero.transform.position + way * Ahead, () => FoesOut() || Map != map);
                    // Pictured on the way to each bird it turns to, a stroke after the turn, once no banner covers it.
                    if (!(state.AreaClear && state.AreaClear.activeSelf) && pictured.Add(bird.sceneObject.name))
                        await context.Checkpoint($"{label}-map{map}-to-{bird.sceneObject.name}");
                }
                else
                {
                    // Out, it has just been met: she runs on the way it last pointed.
                    var map = Map;
                    await road.RunTo(Hero.transform.position + way * Ahead, () =>
                        FoesOut() || Map != map || Hero.NaviCursor is { Active: true }
                    );
                }
                var at = Hero ? Hero.transform.position : anchor;
                // On a new map, with the cursor still out, she sets out the way the camera looks.
                if (Map != anchorMap && Camera.main is { } camera)
                    way = Flat(camera.transform.forward);
                if (fought || Map != anchorMap || Vector3.Distance(anchor, at) > StuckDistance)
                    (anchor, anchorFrame, anchorMap) = (at, context.Frame, Map);
                else if (context.Frame - anchorFrame > StuckFrames)
                    throw new ScenarioFailure(
                        FailureKind.Assertion,
                        $"quest {label}: no headway by the cursor on map {Map} at ({at.x:0.0}, {at.z:0.0}) for {StuckFrames / 60} s; {Cursor()}"
                    );
            }
            ScenarioContext.Assert(
                Active<BattleResultScoreState>(kernel) is not null,
                $"quest {label} is won by the cursor within its time limit; map {Map}, hero at {Hero?.transform.position}; {Cursor()}"
            );
            Console.Out.WriteLine(
                $"quest {label}: won by the cursor; pictured on the way to {string.Join(", ", pictured)}"
            );
        }

        // The bird the cursor points at, as it finds it: the nearest shown one.
        private BasicGimmick? Bird() =>
            state
                .newGimmickManager.GimmickList.Where(g =>
                    g && g.affordance is NaviBirdAffordance && g.sceneObject.activeInHierarchy
                )
                .OrderBy(g => Vector3.Distance(g.transform.localPosition, Hero.transform.localPosition))
                .FirstOrDefault();

        private string Cursor() =>
            Hero && Hero.NaviCursor is { Active: true, CursorObject: { } marker }
                ? $"the cursor points ({marker.transform.forward.x:0.00}, {marker.transform.forward.z:0.00}) to {Bird()?.sceneObject.name}"
                : "the cursor is out";

        private static Vector3 Flat(Vector3 v)
        {
            v.y = 0f;
            return v.sqrMagnitude > 1e-6f ? v.normalized : Vector3.forward;
        }
    }
}
