using Engine;
using Nemor;
using Scenarios.Runner;
using static Scenarios.Boot.BootSteps;

namespace Scenarios.Battle;

/// <summary>
/// Every map of more than one area, played in its first quest that uses it: in each area but the last, with the
/// area's foes still standing, the hero runs at the way out from where she comes in, and from the far side of each
/// warp of the area; neither may take her on while a foe of the area stands, since the next area has no way back
/// and a foe left behind keeps the quest from being won. Then the area's foes fall and the way out takes her on, and
/// the last area's fall wins the quest.
/// </summary>
public sealed class AreaExitsScenario : Scenario
{
    // How long she holds the run at the way out: enough to cross the longest area at a run.
    private const int HoldFrames = 12 * 60;
    private const int StepFrames = 10;
    private const float Deflection = 120f;
    private const int PressFrames = 3;
    private const int AfterRelease = 8;

    // Every second of the run she sees whether she made headway; short of it she steps off to one side, then the other.
    private const int SidestepEvery = 60;
    private const float Headway = 0.8f;
    private const float SidestepDegrees = 70f;

    // After a fall, the barriers wait for the last foe's fall to play out before they open.
    private const int FallFrames = 90;
    private const int MostFalls = 20;

    public override string Name => "area-exits";

    public override string Description =>
        "on every map of several areas, runs at each area's way out and through its warps while its foes stand, and "
        + "finds the way shut until they fall";

    // Long: it builds a stage for each map.
    public override bool Long => true;

    public override bool Drawn => false;

    public override async Task Run(ScenarioContext context)
    {
        var (kernel, services) = await BattleSteps.Home(context, fullDownload: true);
        await BattleSteps.LoadQuestTables(context);
        var maps = new Maps.CompiledMaps(ContentFolder(context));
        var played = new HashSet<string>(StringComparer.Ordinal);
        var all = AllQuestsScenario.BattleQuests();
        var last = all.FindLastIndex(q => q.level == 1 && Wanted(maps, played, MapOf(q), mark: false));
        ScenarioContext.Assert(last >= 0, "the main story plays maps of several areas");
        foreach (var (quest, level) in all.Take(last + 1))
        {
            await AllQuestsScenario.Stocked(context, quest);
            var map = MapOf((quest, level));
            if (level == 1 && Wanted(maps, played, map, mark: true))
            {
                await BattleSteps.EnterBattle(
                    context,
                    kernel,
                    quest,
                    (int)level,
                    armed: true,
                    partyLevel: AllQuestsScenario.StrongestEnemy(quest, level)
                );
                await BattleSteps.StageBuilt(context, kernel);
                var state = kernel.GetControllerState<BasicControllerState>()!;
                await new Attempt(context, kernel, state, map).Play();
                await BattleSteps.LeaveResult(context, kernel);
            }
            else
                await AllQuestsScenario.ClearOnServer(context, quest, level);
        }
        Console.Out.WriteLine($"played: {string.Join(", ", played)}");
        await Stop(context, services);
    }

    private static string MapOf((uint quest, uint level) q) =>
        MasterQuestLevelExtension
            .GetInstance()
            .FindAll(row => row.MasterQuestId == q.quest && row.QuestLevel == q.level)
            .Select(row => $"{row.StageLayout}-{row.StageMap}")
            .First();

    private static bool Wanted(Maps.CompiledMaps maps, HashSet<string> played, string map, bool mark) =>
        !played.Contains(map)
        && maps.names.Contains(map)
        && maps.Data(map).areas.Count > 1
        && (!mark || played.Add(map));

    /// <summary>One battle: each area tried with its foes standing, then cleared.</summary>
    private sealed class Attempt(ScenarioContext context, Kernel kernel, BasicControllerState state, string map)
    {
        private bool pressed;
        private int side;
        private Vector3 lastAt;

        private int Area => state.MapHandler?.ActiveMap?.MapNumber ?? 0;

        private Player Hero => state.Player;

        private List<Enemy> Standing(int area) =>
            [.. state.enemyManager.EnemyList.Where(e => e && !e.Combat.IsDead && e.Map?.MapNumber == area)];

        private IEnumerable<BasicGimmick> Of<T>(int area) =>
            state.newGimmickManager.GimmickList.Where(g =>
                g && g.affordance is T && g.affordance.Map?.MapNumber == area
            );

        // The foes of an area she left while they stood, and how she left it.
        private readonly List<Enemy> leftBehind = [];
        private readonly List<string> left = [];

        public async Task Play()
        {
            var areas = state.MapHandler.MapList.Count;
            for (var area = 1; area <= areas; area++)
            {
                await Steerable($"{map} area {area} to be entered", area);
                if (area < areas)
                    await Tries(area);
                // Taken on with foes standing, she plays on from the area she came to.
                if (Area != area)
                    continue;
                await Fell(area);
                if (area == areas)
                    break;
                await context.Until(
                    () => Of<WatchEnemyGroupAffordance>(area).All(g => !g.sceneObject.activeInHierarchy),
                    $"the barriers of {map} area {area} to open once its foes have fallen",
                    BattleSteps.BattleBudget
                );
                await Steerable($"play to go on in {map} area {area}", area);
                Of<ChangeMapAffordance>(area).First().OnEnter(null);
                await context.Until(
                    () => Area == area + 1,
                    $"the way out of {map} area {area}",
                    BattleSteps.BattleBudget
                );
            }
            if (leftBehind.Count > 0)
                throw new ScenarioFailure(FailureKind.Assertion, await Unwinnable());
            await context.Until(
                () => Active<BattleResultScoreState>(kernel) is not null,
                $"{map} to be won once every foe has fallen",
                BattleSteps.BattleBudget
            );
        }

        // She runs at the way out from where she came in, and from where each warp of the area sets her down.
        private async Task Tries(int area)
        {
            var exit = Of<ChangeMapAffordance>(area).FirstOrDefault();
            ScenarioContext.Assert(exit is not null, $"{map} area {area} has a way out");
            // The party fights on beside her: while she tries the way out, the area's foes take no harm from it.
            var foes = Standing(area);
            foes.ForEach(e => e.Combat.Invincible = true);
            try
            {
                await Runs(area, exit!);
            }
            finally
            {
                foes.ForEach(e => e.Combat.Invincible = false);
            }
        }

        private async Task Runs(int area, BasicGimmick exit)
        {
            await Held(area, exit, "from where she came in");
            foreach (var warp in Of<WarpAffordance>(area).ToList())
            {
                if (Area != area)
                    return;
                Hero.transform.position = warp.transform.position;
                await context.Until(() => state.IsChangeMap, $"the warp {warp.name} to take her", 120);
                await Steerable($"the warp {warp.name} to set her down", area);
                await Held(area, exit, $"from where the warp {warp.name} set her down");
            }
        }

        // She holds a run at the way out; the area may not change while a foe of it stands.
        private async Task Held(int area, BasicGimmick exit, string how)
        {
            for (var frame = 0; frame < HoldFrames; frame += StepFrames)
            {
                if (Area != area)
                {
                    await Release();
                    var behind = Standing(area);
                    ScenarioContext.Assert(behind.Count > 0, $"the foes of {map} area {area} stand while she tries");
                    var first = behind[0].transform.position;
                    left.Add(
                        $"{map}: running at {exit.name} {how}, she left area {area} for area {Area} with "
                            + $"{behind.Count} foes of it standing (one at ({first.x:0.#}, {first.z:0.#}))"
                    );
                    Console.Out.WriteLine(left[^1]);
                    leftBehind.AddRange(behind);
                    return;
                }
                if (Active<BattleOnlineScenarioState>(kernel) is not null)
                {
                    await Release();
                    await context.Click(new Vector2(375f, 500f));
                }
                else if (Steering())
                {
                    // Run into a foe's body, she steps round it, as a player runs past a fight.
                    if (frame % SidestepEvery == 0)
                    {
                        var now = Hero.transform.position;
                        side = Vector3.Distance(now, lastAt) < Headway ? (side <= 0 ? 1 : -1) : 0;
                        lastAt = now;
                    }
                    var way = Toward(exit.transform.position);
                    await Hold(side == 0 ? way : Turned(way, side * SidestepDegrees));
                }
                await context.Frames(StepFrames);
            }
            await Release();
            var at = Hero.transform.position;
            Console.Out.WriteLine(
                $"{map} area {area}: the way out holds her at ({at.x:0.0}, {at.z:0.0}), {how}, {Standing(area).Count} foes standing"
            );
            await context.Checkpoint($"{map}-area{area}-held{(how.Contains("warp") ? "-warp" : "")}");
        }

        // With every foe she can reach fallen the quest is not won; it is won only once those left behind fall too,
        // which here the scenario does by hand.
        private async Task<string> Unwinnable()
        {
            await context.Frames(10 * 60);
            var wonWithout = Active<BattleResultScoreState>(kernel) is not null;
            foreach (var enemy in leftBehind)
                enemy.Combat.Kill();
            var wonWith = false;
            for (var frame = 0; frame < BattleSteps.BattleBudget && !wonWith; frame += StepFrames)
            {
                await context.Frames(StepFrames);
                wonWith = Active<BattleResultScoreState>(kernel) is not null;
            }
            return string.Join("; ", left)
                + $"; with every foe she could reach fallen, 10 s later the quest is {(wonWithout ? "won" : "not won")}"
                + $", and once those left behind fall too (out of her reach) it is {(wonWith ? "won" : "still not won")}";
        }

        // The area's foes fall, a group at a time as the area wakes them, waking by hand a group nothing woke.
        private async Task Fell(int area)
        {
            for (var pass = 0; pass < MostFalls && Standing(area).Count > 0; pass++)
                await FallOnce(area);
            ScenarioContext.Assert(Standing(area).Count == 0, $"every foe of {map} area {area} falls");
        }

        private async Task FallOnce(int area)
        {
            await Steerable($"{map} area {area} to hand the battle back", area);
            var standing = Standing(area);
            var woken = standing.Where(e => e.sceneObject.activeInHierarchy).ToList();
            if (woken.Count == 0)
                new ActivateEnemyGroupOperator(
                    new ActivateEnemyGroupOperatorParameter { GroupID = standing[0].GroupNum, IsSameMap = true }
                ).Enter();
            else
                foreach (var enemy in woken)
                    enemy.Combat.Kill();
            await context.Frames(FallFrames);
        }

        private bool Steering() =>
            Active<BattleOnlinePlayingState>(kernel) is not null
            && Hero
            && state.touchMachine is { enabled: true, Disabled: false };

        // Play goes on in the area: story scenes tapped through, entrances and map changes waited out.
        private async Task Steerable(string what, int area)
        {
            for (var waited = 0; waited < BattleSteps.BattleBudget; waited += StepFrames)
            {
                if (Area == area && Steering() && !state.IsChangeMap && !state.stopParty)
                    return;
                if (Active<BattleOnlineScenarioState>(kernel) is not null)
                    await context.Click(new Vector2(375f, 500f));
                await context.Frames(StepFrames);
            }
            throw new ScenarioFailure(FailureKind.Stall, $"waited for {what}");
        }

        private Vector2 Toward(Vector3 place)
        {
            var camera = Camera.main;
            var way = place - Hero.transform.position;
            var ahead = camera.transform.forward;
            ahead.y = 0f;
            var d = new Vector2(Vector3.Dot(way, camera.transform.right), Vector3.Dot(way, ahead.normalized));
            return d.sqrMagnitude > 1e-6f ? d.normalized : Vector2.up;
        }

        private static Vector2 Turned(Vector2 d, float degrees)
        {
            var r = degrees * MathF.PI / 180f;
            var (sin, cos) = MathF.SinCos(r);
            return new Vector2(d.x * cos - d.y * sin, d.x * sin + d.y * cos);
        }

        private static Vector2 Home => new(Screen.width * 0.5f, Screen.height * 0.55f);

        private async Task Hold(Vector2 direction)
        {
            if (!pressed)
            {
                Input.injector.PointerMoved(Home);
                Input.injector.PointerButton(0, true);
                pressed = true;
                await context.Frames(PressFrames);
            }
            Input.injector.PointerMoved(Home + direction * Deflection);
        }

        private async Task Release()
        {
            if (!pressed)
                return;
            Input.injector.PointerButton(0, false);
            pressed = false;
            await context.Frames(AfterRelease);
            Input.injector.PointerMoved(Home);
        }
    }
}
