using Engine;
using Nemor;
using Scenarios.Runner;
using static Scenarios.Boot.BootSteps;

namespace Scenarios.Battle;

/// <summary>
/// Every main-story battle quest at every level walked by the navigation cursor as a player who steers by hand does,
/// from a fresh game: the foes that are out are fought by hand, and between the fights she looks at the cursor by
/// the hero every second and a half and holds a drag the way it points on the screen until the next look, or,
/// while it is out, the way it last pointed; with nothing on the screen to go by, up the screen, turning where she
/// runs in place. Each quest must be won so within its time limit, and says how much of it was left and the rank; a
/// picture is taken each time the cursor turns to a bird it did not point at before, at each look where it turns
/// her a third of a right angle or more, and the first time on a map that it points ahead. A hero who makes no
/// headway, or whom the cursor points back behind the way a look's hold carried her, fails the run with the quest,
/// the map and where she stood. The
/// quests before them are cleared on the server, and the party trains there as for the all-quests run where it is
/// below a quest's level. CURSOR_ROAD_ONLY (say "1002:1") plays only the quest levels it names.
/// </summary>
public sealed class CursorRoadScenario : Scenario
{
    public override string Name => "cursor-road";

    public override string Description =>
        "every main-story quest and level walked by the navigation cursor alone between fights by hand, a look at it each second and a half and a drag held between, a picture at each bird and bend it turns to";

    // Long: it plays every quest to its clear, so quick runs take one.
    public override bool Long => true;

    public override IReadOnlyDictionary<string, string>? ShortForm =>
        new Dictionary<string, string> { ["CURSOR_ROAD_ONLY"] = "1002:1" };

    // It reads no pixels: frames are drawn only for the pictures.
    public override bool Drawn => false;

    public override async Task Run(ScenarioContext context)
    {
        var only = Environment.GetEnvironmentVariable("CURSOR_ROAD_ONLY")?.Split(',');
        var (kernel, services) = await BattleSteps.Home(
            context,
            fullDownload: only is null || only.Any(q => q.StartsWith('2'))
        );
        await BattleSteps.LoadQuestTables(context);
        var all = AllQuestsScenario.BattleQuests();
        var played = all.Where(q => only is null || only.Contains($"{q.quest}:{q.level}")).ToList();
        ScenarioContext.Assert(
            played.Count > 0 && (only is null || played.Count == only.Length),
            $"the quest tables have the quests {(only is null ? "of the main story" : string.Join(", ", only))}"
        );
        var report = new List<string>();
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
                var walker = new Walker(context, kernel, state, $"{quest}-{level}");
                await walker.Play();
                report.Add($"{quest, 5}  {level, 5}  {walker.Clear.left, 6:0}  {walker.Clear.rank}");
                await context.Checkpoint($"{quest}-{level}-won");
                await BattleSteps.LeaveResult(context, kernel);
            }
            else
                await AllQuestsScenario.ClearOnServer(context, quest, level);
            if (AllQuestsScenario.EntryItems(quest).Count == 0)
                replay = (quest, level);
        }
        Console.Out.WriteLine("quest  level  s left  rank");
        foreach (var line in report)
            Console.Out.WriteLine(line);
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

    /// <summary>
    /// The player's finger on one battle: fights by hand, and runs by the cursor between them as a person does. Every
    /// second and a half she looks at the cursor drawn by her and reads which way it points on the screen; the
    /// finger presses, moves once that way and holds still until the next look, which slides it, still down, to the
    /// way the cursor then points. Between looks the hold stays where it is on the screen, so a view that turns bends
    /// her run, and she does nothing of her own to slide along a wall.
    /// </summary>
    private sealed class Walker(ScenarioContext context, Kernel kernel, BasicControllerState state, string label)
    {
        // She looks at the cursor this often, as a person glances while the finger holds.
        private const int GlanceFrames = 90;

        // A look whose cursor turns her this far or more from the way she ran since the last is pictured: a bend.
        private const float TurnDegrees = 30f;

        // A look whose cursor points this far or more from the way a look's hold carried her points back behind her.
        private const float BackDegrees = 90f;

        // A hold that carried her less than this tells nothing of the way she ran.
        private const float RanDistance = 1f;

        // The frames between two checks of what the battle does while she holds (a foe out, a map change).
        private const int StepFrames = 10;

        // In a fight, a step whose way to the foe is at least this far off the held one, in degrees on the screen,
        // lets go and presses anew.
        private const float Regrip = 20f;

        // How long she keeps to the cursor's last way on the screen once it has gone out.
        private const int KeepOnFrames = 180;

        // Within this many degrees of straight up the screen the cursor points ahead, into the picture.
        private const float AheadDegrees = 20f;

        // With nothing in a fight, she has made no headway when she keeps within this for this long.
        private const float StuckDistance = 2.5f;
        private const int StuckFrames = 40 * 60;

        // A quest's story scenes on top of its time limit.
        private const int SceneFrames = 1800;

        // Within this of a foe's body the blade reaches it.
        private const float Reach = 1.6f;
        private readonly HeldFinger finger = new(context, state);
        private readonly HashSet<string> pictured = [];
        private readonly HashSet<int> aheadPictured = [];
        private Vector2? lastWay;
        private int lastWayFrame = -KeepOnFrames;
        private int looks;
        private int regrips;
        private Vector3 lookedFrom;
        private int searchTurn;

        // Where she stood at the last look by the cursor with no fight since, and on which map.
        private (Vector3 at, int map)? readFrom;
        private int turnsPictured;

        // The screen directions she runs in turn while she looks for the way on, and less than how far from where
        // she stood at the last look a held run has been running in place.
        private static readonly Vector2[] Sweep = [Vector2.up, Vector2.right, Vector2.left, Vector2.down];
        private const float Blocked = 0.5f;

        private Player Hero => state.Player;

        private int Map => state.MapHandler?.ActiveMap?.MapNumber ?? 0;

        /// <summary>The quest's clear: seconds of its time limit left and the rank the result shows.</summary>
        public (float left, QuestClearRank rank) Clear { get; private set; }

        private bool Ended() =>
            Active<BattleResultScoreState>(kernel) is not null || Active<BattleOnlineContinueState>(kernel) is not null;

        // While the battle holds its touches (a map change, a cut-in) the finger is lifted, as a player's is.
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
            var (anchor, anchorFrame, anchorMap) = (Vector3.zero, context.Frame, Map);
            var probed = context.Frame;
            while (!Ended() && context.Frame < deadline)
            {
                if (Active<BattleOnlineScenarioState>(kernel) is not null)
                {
                    await finger.Release();
                    await context.Click(new Vector2(375f, 500f));
                    await context.Frames(StepFrames);
                    continue;
                }
                if (!Steerable())
                {
                    await finger.Release();
                    await context.Frames(StepFrames);
                    continue;
                }
                var fought = FoesOut();
                if (fought)
                {
                    readFrom = null;
                    await Fight();
                }
                else
                    await Run();
                var at = Hero ? Hero.transform.position : anchor;
                if (context.Frame - probed >= AllQuestsScenario.ProbeFrames)
                {
                    probed = context.Frame;
                    Console.Out.WriteLine(
                        $"  quest {label} map {Map} at ({at.x:0.0}, {at.z:0.0}): {Foes()}; {Cursor()}"
                    );
                }
                if (fought || Map != anchorMap || Vector3.Distance(anchor, at) > StuckDistance)
                    (anchor, anchorFrame, anchorMap) = (at, context.Frame, Map);
                else if (context.Frame - anchorFrame > StuckFrames)
                {
                    await finger.Release();
                    throw new ScenarioFailure(
                        FailureKind.Assertion,
                        $"quest {label}: no headway by the cursor on map {Map} at ({at.x:0.0}, {at.z:0.0}) for {StuckFrames / 60} s; {Cursor()}"
                    );
                }
            }
            await finger.Release();
            ScenarioContext.Assert(
                Active<BattleResultScoreState>(kernel) is not null,
                $"quest {label} is won by the cursor within its time limit; map {Map}, hero at {Hero?.transform.position}; {Cursor()}"
            );
            await context.Until(
                () => Result() is { timeClear: > 0f },
                $"the result of quest {label} to show its clear time",
                600
            );
            var result = Result()!;
            Clear = (limit - result.timeClear, result.rank);
            Console.Out.WriteLine(
                $"quest {label}: won by the cursor with {Clear.left:0} s left, rank {Clear.rank}; {looks} looks at the cursor, {regrips} presses anew, {turnsPictured} bends; pictured on the way to {string.Join(", ", pictured)}"
            );
        }

        // A step of a fight: in reach of the nearest foe that is out the finger lets go and taps, or presses a lit
        // weapon skill or the special art; farther off it holds toward the foe, as the screen shows it, a step at a
        // time.
        private async Task Fight()
        {
            if (state.touchMachine.CurrentState is ChargeTouchState)
                await finger.Release();
            var foe = state
                .enemyManager.EnemyList.Where(e => e && !e.Combat.IsDead && e.sceneObject.activeInHierarchy)
                .OrderBy(e => Vector3.Distance(e.transform.position, Hero.transform.position))
                .FirstOrDefault();
            if (foe is null)
                return;
            if (foe.Combat.DistanceToCollision(Hero) <= Reach)
            {
                await finger.Strike();
                return;
            }
            var toward = Toward(foe.transform.position);
            if (!finger.Pressed || Vector2.Angle(finger.Held, toward) > Regrip)
            {
                await finger.Release();
                await finger.Hold(toward);
            }
            await context.Frames(StepFrames);
        }

        // The screen direction that runs the hero toward a place, as the battle camera looks.
        private Vector2 Toward(Vector3 place)
        {
            var camera = Camera.main;
            var way = place - Hero.transform.position;
            var ahead = camera.transform.forward;
            ahead.y = 0f;
            var d = new Vector2(Vector3.Dot(way, camera.transform.right), Vector3.Dot(way, ahead.normalized));
            return d.sqrMagnitude > 1e-6f ? d.normalized : Vector2.up;
        }

        // One look at the screen and a second of holding the way it shows, or less once a foe comes out, the map
        // changes or the battle takes the touches.
        private async Task Run()
        {
            var map = Map;
            var way = CursorWay();
            looks++;
            var moved = Vector3.Distance(Hero.transform.position, lookedFrom);
            lookedFrom = Hero.transform.position;
            await Read(map, way is not null);
            if (way is { } seen)
                (lastWay, lastWayFrame, searchTurn) = (seen, context.Frame, 0);
            // Out, it has just been met: she runs on the way it last pointed.
            else if (context.Frame - lastWayFrame < KeepOnFrames && lastWay is { } last)
                way = last;
            else
            {
                // With nothing on the screen to go by (a new map, a foe that has gone from view) she runs up the
                // screen, and turns right, left or back each time she finds herself running in place.
                if (finger.Pressed && moved < Blocked)
                    searchTurn++;
                way = Sweep[searchTurn % Sweep.Length];
            }
            if (!finger.Pressed || state.touchMachine.CurrentState is ChargeTouchState)
            {
                await finger.Release();
                await finger.Hold(way.Value);
                regrips++;
            }
            // Still down, the finger slides to the new way without lifting: she holds the way she sees.
            else
                finger.Steer(way.Value);
            for (var frame = 0; frame < GlanceFrames; frame += StepFrames)
            {
                await context.Frames(StepFrames);
                if (Ended() || !Steerable() || FoesOut() || Map != map)
                    return;
            }
            await Picture(map);
        }

        // At a look by the cursor: set against the way the last look's hold carried her on the ground, a cursor that
        // points back behind her fails the run, and one that turns her at a bend is pictured where she stands.
        private async Task Read(int map, bool shown)
        {
            var here = Hero.transform.position;
            var last = readFrom;
            readFrom = shown ? (here, map) : null;
            if (!shown || last is not { } from || from.map != map || CursorForward() is not { } forward)
                return;
            var ran = here - from.at;
            ran.y = 0f;
            if (ran.magnitude < RanDistance)
                return;
            var angle = Vector3.Angle(ran, forward);
            if (angle >= BackDegrees)
            {
                await finger.Release();
                await context.Checkpoint($"{label}-map{map}-back-at-{here.x:0}_{here.z:0}");
                throw new ScenarioFailure(
                    FailureKind.Assertion,
                    $"quest {label}: on map {Map} at ({here.x:0.0}, {here.z:0.0}) the cursor points {angle:0} degrees from the way she ran from ({from.at.x:0.0}, {from.at.z:0.0}); {Cursor()}"
                );
            }
            if (angle >= TurnDegrees && (state.AreaClear is not { } banner || !banner.activeSelf))
            {
                turnsPictured++;
                await context.Checkpoint($"{label}-map{map}-turn-at-{here.x:0}_{here.z:0}");
            }
        }

        // The way the cursor points on the ground.
        private Vector3? CursorForward()
        {
            if (Hero.NaviCursor is not { Active: true, CursorObject: { } marker } || !marker.activeInHierarchy)
                return null;
            var forward = marker.transform.forward;
            forward.y = 0f;
            return forward.sqrMagnitude > 1e-6f ? forward : null;
        }

        // Pictured on the way to each bird the cursor turns to, a second after the turn, once no banner covers it; and
        // the first time on a map that it points ahead into the picture, where it must show beyond her body.
        private async Task Picture(int map)
        {
            if (CursorWay() is not { } way || state.AreaClear && state.AreaClear.activeSelf)
                return;
            if (Bird() is { } bird && pictured.Add(bird.sceneObject.name))
                await context.Checkpoint($"{label}-map{map}-to-{bird.sceneObject.name}");
            else if (Vector2.Angle(way, Vector2.up) <= AheadDegrees && aheadPictured.Add(map))
                await context.Checkpoint($"{label}-map{map}-ahead");
        }

        // The way the drawn cursor points on the screen: from its foot toward its tip, as the picture shows it.
        private Vector2? CursorWay()
        {
            var cursor = Hero.NaviCursor;
            if (
                !cursor
                || !cursor.Active
                || cursor.MarkerRenderers is not { Length: > 0 }
                || !cursor.CursorObject
                || !cursor.CursorObject.activeInHierarchy
                || Camera.main is not { } camera
            )
                return null;
            var marker = cursor.CursorObject.transform;
            var foot = Engine.UI.RectMath.WorldToScreenPoint(camera, marker.position);
            var tip = Engine.UI.RectMath.WorldToScreenPoint(camera, marker.position + marker.forward);
            if (foot.z <= 0f || tip.z <= 0f)
                return null;
            var way = new Vector2(tip.x - foot.x, tip.y - foot.y);
            return way.sqrMagnitude > 1e-6f ? way.normalized : null;
        }

        private Nemor.ViewModel.BattleResult? Result() =>
            Active<BattleResultScoreState>(kernel)?.parameter?.UI?.BattleResultUIView?.view is { } view && view
                ? view.viewModel
                : null;

        // The bird the cursor points at, as it finds it: the nearest shown one.
        private BasicGimmick? Bird() =>
            state
                .newGimmickManager.GimmickList.Where(g =>
                    g && g.affordance is NaviBirdAffordance && g.sceneObject.activeInHierarchy
                )
                .OrderBy(g => Vector3.Distance(g.transform.localPosition, Hero.transform.localPosition))
                .FirstOrDefault();

        private string Foes() =>
            "foes out at "
            + string.Join(
                " ",
                state
                    .enemyManager.EnemyList.Where(e => e && !e.Combat.IsDead && e.sceneObject.activeInHierarchy)
                    .Select(e => $"({e.transform.position.x:0},{e.transform.position.z:0})")
            );

        // What the cursor shows, and which way the camera looks (its yaw in degrees), which turns what a held drag means.
        private string Cursor() =>
            (
                Hero && Hero.NaviCursor is { Active: true, CursorObject: { } marker }
                    ? $"the cursor points ({marker.transform.forward.x:0.00}, {marker.transform.forward.z:0.00}) to {Bird()?.sceneObject.name}"
                    : "the cursor is out"
            ) + (Camera.main is { } camera ? $", the camera at {Yaw(camera)} degrees" : "");

        private static string Yaw(Camera camera)
        {
            var yaw = camera.transform.eulerAngles.y;
            return $"{(yaw > 180f ? yaw - 360f : yaw):0}";
        }
    }
}
