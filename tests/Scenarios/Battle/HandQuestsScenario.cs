using Engine;
using Nemor;
using Scenarios.Runner;
using static Scenarios.Boot.BootSteps;

namespace Scenarios.Battle;

/// <summary>
/// Every main-story battle quest at every level, won by a player who steers by hand and never switches auto play
/// on. The finger holds a drag on the battle's own touch machine, as a mouse held down and moved does: toward the
/// nearest enemy that is up and near, else the way the ground arrow at the hero's feet points on the screen, else
/// toward the nearest enemy that is up anywhere, with none of these up toward the end of the area's road where its
/// way out is, and with none of these up the screen; each stroke keeps its screen
/// direction for a moment before the finger aims again. In reach of an enemy it lets go and taps, and presses a weapon
/// skill or the special art once lit. Each quest must reach its boss and be won within its time limit; a held
/// direction whose meaning on the ground turns under the finger, a hero that keeps to one spot with nothing in reach,
/// or a quest lost or out of time, fails the run with the quest and where she stood. The party is trained on the
/// server first where it is below the quest's level, as for the all-quests run, and earlier quests are cleared on the
/// server. HAND_QUESTS_ONLY (say "1002:1") plays only the quest levels named.
/// </summary>
public sealed class HandQuestsScenario : Scenario
{
    public override string Name => "hand-quests";

    public override string Description =>
        "every main-story quest and level won by hand: a held drag toward the ground arrow, taps on enemies in "
        + "reach, skills when lit, never auto play";

    // Long: it plays every quest to its clear, so quick runs leave it out.
    public override bool Long => true;

    // It plays and reads no pixels: frames are drawn only for the checkpoints' pictures.
    public override bool Drawn => false;

    // A quest's story scenes on top of its time limit.
    private const int SceneFrames = 1800;

    public override async Task Run(ScenarioContext context)
    {
        var lines = new List<string>();
        void Heard(LogMessage message) => lines.Add($"{message.level}: {message.text}");
        await LogListening.While(Heard, () => Play(context, lines));
    }

    private static async Task Play(ScenarioContext context, List<string> lines)
    {
        var only = Environment.GetEnvironmentVariable("HAND_QUESTS_ONLY")?.Split(',') ?? [];
        var (kernel, services) = await BattleSteps.Home(
            context,
            fullDownload: only.Length == 0 || only.Any(q => q.StartsWith('2'))
        );
        await BattleSteps.LoadQuestTables(context);
        var all = AllQuestsScenario.BattleQuests();
        var quests = all.Where(q => only.Length == 0 || only.Contains($"{q.quest}:{q.level}")).ToList();
        ScenarioContext.Assert(quests.Count > 0, "the quest tables have battle quests");
        var faults = new List<string>();
        var report = new List<string>();
        (uint quest, uint level)? lastCleared = null;
        foreach (var (questId, questLevel) in all.Take(all.IndexOf(quests[^1]) + 1))
        {
            if (!quests.Contains((questId, questLevel)))
            {
                await AllQuestsScenario.Stocked(context, questId);
                await AllQuestsScenario.ClearOnServer(context, questId, questLevel);
                if (AllQuestsScenario.EntryItems(questId).Count == 0)
                    lastCleared = (questId, questLevel);
                continue;
            }
            var fitting = Math.Max(
                1,
                AllQuestsScenario.StrongestEnemy(questId, questLevel) - AllQuestsScenario.FittingMargin
            );
            var partyLevel = await AllQuestsScenario.PartyLevel(context);
            for (
                var replays = 0;
                partyLevel < fitting && lastCleared is { } replay && replays < AllQuestsScenario.MostReplays;
                replays++
            )
            {
                await AllQuestsScenario.ClearOnServer(context, replay.quest, replay.level);
                partyLevel = await AllQuestsScenario.PartyLevel(context);
            }
            await AllQuestsScenario.Stocked(context, questId);
            lines.Clear();
            var wall = System.Diagnostics.Stopwatch.StartNew();
            Console.Out.WriteLine($"quest {questId} level {questLevel}: by hand, party at level {partyLevel}");
            await BattleSteps.EnterBattle(context, kernel, questId, (int)questLevel, armed: true);
            await BattleSteps.StageBuilt(context, kernel);
            var state = kernel.GetControllerState<BasicControllerState>()!;
            var limit = MasterQuestLevelExtension
                .GetInstance()
                .FindAll(row => row.MasterQuestId == questId && row.QuestLevel == questLevel)
                .Select(row => (int)row.TimeLimit)
                .DefaultIfEmpty(300)
                .First();
            var started = kernel.Time.GameTime;
            var hand = new Hand(context, kernel, state, $"quest {questId} level {questLevel}");
            var outcome = await hand.Play(limit * 60 + SceneFrames);
            var seconds = kernel.Time.GameTime - started;
            Console.Out.WriteLine(
                $"quest {questId} level {questLevel}: {outcome} in {seconds:0.0} s of game time"
                    + $" ({wall.Elapsed.TotalSeconds:0} s of wall time); {hand.Summary}"
            );
            report.Add($"{questId, 5}  {questLevel, 5}  {outcome, -10}  {seconds, 6:0}  {hand.Summary}");
            foreach (var line in lines.Where(AllQuestsScenario.Suspicious))
                faults.Add($"quest {questId} level {questLevel} logged: {line}");
            ScenarioContext.Assert(!hand.AutoUsed, $"quest {questId} level {questLevel} was played without auto");
            ScenarioContext.Assert(
                outcome == "cleared",
                hand.Failure ?? $"quest {questId} level {questLevel}: {outcome}"
            );
            await context.Checkpoint($"{questId}-{questLevel}-by-hand");
            await BattleSteps.LeaveResult(context, kernel);
            if (AllQuestsScenario.EntryItems(questId).Count == 0)
                lastCleared = (questId, questLevel);
        }
        Console.Out.WriteLine("quest  level  result      game s  by hand");
        foreach (var line in report)
            Console.Out.WriteLine(line);
        ScenarioContext.Assert(faults.Count == 0, string.Join("; ", faults));
        await Stop(context, services);
    }

    /// <summary>The player's finger on one battle: a drag held and turned, let go for taps and buttons.</summary>
    private sealed class Hand(ScenarioContext context, Kernel kernel, BasicControllerState state, string quest)
    {
        // Within this of an enemy's body the blade reaches it: the finger lets go and taps.
        private const float Reach = 1.6f;

        // An enemy up within this distance is gone for straight away; one farther off is left to the arrow.
        private const float Near = 9f;

        // How far from where the press began the finger holds, in the surface's units.
        private const float Deflection = 120f;

        // The frames a step of play takes: the finger is turned or a tap is made this often.
        private const int StepFrames = 10;

        // Frames to wait after a release, so that the next press is not taken for a double tap's second touch.
        private const int AfterRelease = 8;

        // She is stuck when, for this long with nothing in reach, she keeps within a few metres.
        private const int StuckFrames = 40 * 60;
        private const float StuckDistance = 2.5f;

        // A stroke keeps its screen direction this long before the finger aims again.
        private const int StrokeFrames = 40;

        // The most that a held direction may turn on the ground under the finger, in degrees.
        private const float MostDrift = 12f;

        // How long she keeps to the arrow's last direction once it has gone out.
        private const int KeepOnFrames = 180;

        // How long after the arrow first shows on a map it is pictured.
        private const int ArrowPictureFrames = 60;

        // Frames the finger rests where it went down before it drags off.
        private const int PressFrames = 3;

        // A lit weapon skill is pressed at most this often.
        private const int SkillFrames = 180;

        private static Vector2 Home => new(Screen.width * 0.5f, Screen.height * 0.55f);

        private bool pressed;
        private int taps;
        private int drags;
        private int skills;
        private int arrowSteps;
        private int lastSkill = -SkillFrames;
        private readonly HashSet<int> pictured = [];
        private readonly Dictionary<int, int> arrowSeen = [];
        private bool heldPictured;
        private int pictureStroke = -1;
        private int startPictures;
        private readonly string label = quest.Replace("quest ", "").Replace(" level ", "-");
        private Vector2 strokeScreen;
        private Vector3 strokeWorld;
        private int strokeFrame = -StrokeFrames;
        private bool strokeSteered;
        private Vector3 lastArrow;
        private int lastArrowFrame = -KeepOnFrames;

        public bool AutoUsed { get; private set; }

        public string? Failure { get; private set; }

        /// <summary>The most that a held direction turned on the ground under the finger, in degrees.</summary>
        public float Drift { get; private set; }

        public string Summary =>
            $"{drags} steps of held drag, {arrowSteps} of them by the arrow, turning at most {Drift:0} degrees under the finger; {taps} taps, {skills} skills; auto "
            + (AutoUsed ? "used" : "never on");

        private Player Hero => state.Player;

        private bool Ended() =>
            Active<BattleResultScoreState>(kernel) is not null || Active<BattleOnlineContinueState>(kernel) is not null;

        public async Task<string> Play(int budget)
        {
            var deadline = context.Frame + budget;
            var anchor = Vector3.zero;
            var anchorFrame = context.Frame;
            var anchorMap = -1;
            while (!Ended() && context.Frame < deadline)
            {
                AutoUsed |= state.AutoMode;
                if (Active<BattleOnlineScenarioState>(kernel) is not null)
                {
                    await Release();
                    await context.Click(new Vector2(375f, 500f));
                    await context.Frames(StepFrames);
                    continue;
                }
                // While the battle holds its touches (a map change, a cut-in) the finger is lifted, as a player's is.
                if (
                    Active<BattleOnlinePlayingState>(kernel) is null
                    || !Hero
                    || !state.touchMachine.enabled
                    || state.touchMachine.Disabled
                )
                {
                    await Release();
                    await context.Frames(StepFrames);
                    continue;
                }
                var busy = await Step();
                if (Failure is not null)
                {
                    await Release();
                    return "turned";
                }
                var at = Hero.transform.position;
                var map = state.MapHandler?.ActiveMap?.MapNumber ?? -1;
                if (busy || map != anchorMap || Vector3.Distance(anchor, at) > StuckDistance)
                {
                    (anchor, anchorFrame, anchorMap) = (at, context.Frame, map);
                }
                else if (context.Frame - anchorFrame > StuckFrames)
                {
                    Failure =
                        $"{quest}: stuck by hand on map {map} at ({at.x:0.0}, {at.z:0.0}) for {StuckFrames / 60} s; "
                        + Where();
                    await Release();
                    return "stuck";
                }
                if (context.Frame % AllQuestsScenario.ProbeFrames < StepFrames)
                    Console.Out.WriteLine($"  {Where()}");
            }
            await Release();
            if (Active<BattleResultScoreState>(kernel) is not null)
                return "cleared";
            var result =
                kernel.Time.IsTimeOver() ? "time up"
                : Ended() ? "defeated"
                : "unfinished";
            Failure = $"{quest}: {result} by hand on map {state.MapHandler?.ActiveMap?.MapNumber} at {Where()}";
            return result;
        }

        // One step of the finger; true while it fights something in reach.
        private async Task<bool> Step()
        {
            var at = Hero.transform.position;
            var foe = state
                .enemyManager.EnemyList.Where(e => e && !e.IsDead && e.sceneObject.activeInHierarchy)
                .OrderBy(e => Flat(e.transform.position - at))
                .FirstOrDefault();
            if (foe is not null && foe.Combat.DistanceToCollision(Hero) <= Reach)
            {
                await Fight();
                return true;
            }
            var cursor = Hero.NaviCursor;
            Vector3? way = null;
            if (foe is not null && Flat(foe.transform.position - at) <= Near)
                way = foe.transform.position - at;
            else if (cursor && cursor.Active && cursor.CursorObject)
            {
                way = cursor.CursorObject.transform.forward;
                (lastArrow, lastArrowFrame) = (way.Value, context.Frame);
                arrowSteps++;
                var map = state.MapHandler?.ActiveMap?.MapNumber ?? 0;
                // Pictured a second after it first shows on a map, once the fight that lit it has settled.
                if (!arrowSeen.TryGetValue(map, out var seen))
                    arrowSeen[map] = context.Frame;
                else if (context.Frame - seen >= ArrowPictureFrames && pictured.Add(map))
                    await context.Checkpoint($"{label}-map{map}-arrow");
            }
            else if (foe is not null)
                way = foe.transform.position - at;
            else if (context.Frame - lastArrowFrame < KeepOnFrames)
                // The arrow goes out as she reaches the place it showed: she runs on the way it last pointed.
                way = lastArrow;
            else if (WayOut() is { } exit)
                // With the arrow gone and nobody up she follows the road to its end, where the area's way out is.
                way = exit - at;
            // With no arrow and nobody up, she sets out up the screen, the way the camera looks down the road.
            var screen = way is { } direction && Flat(direction) >= 0.01f ? OnScreen(direction) : Vector2.up;
            // A held touch that the battle took for a charge is lifted and pressed again to run.
            if (state.touchMachine.CurrentState is ChargeTouchState)
                await Release();
            // The finger keeps a stroke's direction for a while, as a player's does, and aims again after it.
            var aimed = !pressed || context.Frame - strokeFrame >= StrokeFrames;
            if (aimed)
            {
                (strokeScreen, strokeWorld, strokeFrame) = (screen, OnGround(screen), context.Frame);
                strokeSteered = false;
            }
            await Hold(strokeScreen);
            drags++;
            // What the held direction means on the ground is taken in the frame the battle begins to steer by it:
            // until then the camera may still be finishing a swing begun while the finger was up.
            for (var frame = 0; frame < StepFrames; frame++)
            {
                await context.Frames(1);
                var steering = state.touchProcessor is { IsSteering: true } && !state.touchMachine.Disabled;
                if (steering && !strokeSteered)
                    strokeWorld = OnGround(strokeScreen);
                strokeSteered = steering;
            }
            // Once a quest, a stroke held on open ground is pictured at its start and its end: the world keeps still.
            if (foe is null && !heldPictured && aimed && startPictures < 3)
            {
                startPictures++;
                pictureStroke = strokeFrame;
                await context.Checkpoint($"{label}-held-drag-start");
            }
            else if (
                foe is null
                && !heldPictured
                && pictureStroke == strokeFrame
                && context.Frame - strokeFrame >= StrokeFrames - StepFrames
            )
            {
                heldPictured = true;
                await context.Checkpoint($"{label}-held-drag-end");
            }
            // What the held direction means on the ground must not turn under the finger while it is held.
            // Only while the battle takes the drag as steering: a map change or a staging holds the touches and
            // turns the camera on its own, and the stroke is measured afresh from where it stands then.
            var steered = state.touchProcessor is { IsSteering: true } && !state.touchMachine.Disabled;
            if (!steered)
                strokeWorld = OnGround(strokeScreen);
            else if (pressed && Hero && !Hero.IsCutinWorking())
            {
                var drift = Vector3.Angle(strokeWorld, OnGround(strokeScreen));
                Drift = MathF.Max(Drift, drift);
                if (drift > MostDrift && Failure is null)
                    Failure =
                        $"{quest}: a drag held toward ({strokeScreen.x:0.00}, {strokeScreen.y:0.00}) on the screen turned "
                        + $"{drift:0} degrees on the ground while held; {Where()}";
            }
            return false;
        }

        // Where the area's road ends: the way out of the map she is on, if it is open.
        private Vector3? WayOut()
        {
            var exit = state
                .newGimmickManager.GimmickList.Where(g =>
                    g != null && g.affordance is ChangeMapAffordance && g.sceneObject.activeInHierarchy
                )
                .OrderBy(g => Flat(g.transform.position - Hero.transform.position))
                .FirstOrDefault();
            return exit is null ? null : exit.transform.position;
        }

        // The ground direction that a screen direction of the stick means, through the camera as it stands now.
        private static Vector3 OnGround(Vector2 screen)
        {
            var camera = Camera.main;
            if (!camera)
                return new Vector3(screen.x, 0f, screen.y);
            var right = camera.transform.right;
            var ahead = camera.transform.forward;
            right.y = 0f;
            ahead.y = 0f;
            return (right.normalized * screen.x + ahead.normalized * screen.y).normalized;
        }

        // In reach: the finger lets go, presses a lit skill or the special art, or taps.
        private async Task Fight()
        {
            await Release();
            var view = state.UI.BattleUIView.view;
            if (view && view.IsContaintsIn && context.Frame - lastSkill >= SkillFrames && Lit(view) is { } button)
            {
                lastSkill = context.Frame;
                skills++;
                await context.Click(CenterOf(view, button));
            }
            else
            {
                taps++;
                await context.Click(Home);
            }
            await context.Frames(AfterRelease);
        }

        // A weapon skill or the special art whose button is lit.
        private static Engine.UI.RectTransform? Lit(BattleUIView view)
        {
            for (var i = 0; i < 3; i++)
                if (view.AtVek(i) is { IsEnabled: true, IsBlank: false } vek)
                    return (Engine.UI.RectTransform)vek.transform;
            var art = view.sceneObject.GetComponentInChildren<BattleCockpitForceAbility>();
            return art && art.IsMaxGauge ? (Engine.UI.RectTransform)art.transform : null;
        }

        // The finger pressed at the middle of the field and held off it toward a screen direction.
        private async Task Hold(Vector2 direction)
        {
            if (!pressed)
            {
                Input.injector.PointerMoved(Home);
                Input.injector.PointerButton(0, true);
                pressed = true;
                // The touch begins where the finger went down only once a battle step has seen it there; a drag
                // that set off before would begin at its far end and, held still there, turn into a charge.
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

        // A direction on the ground as the screen shows it: right and up of the battle camera's view.
        private static Vector2 OnScreen(Vector3 way)
        {
            var camera = Camera.main;
            if (!camera)
                return new Vector2(way.x, way.z).normalized;
            var right = camera.transform.right;
            var ahead = camera.transform.forward;
            right.y = 0f;
            ahead.y = 0f;
            return new Vector2(Vector3.Dot(way, right.normalized), Vector3.Dot(way, ahead.normalized)).normalized;
        }

        private static float Flat(Vector3 v) => new Vector2(v.x, v.z).magnitude;

        private string Where()
        {
            var at = Hero ? Hero.transform.position : Vector3.zero;
            var cursor = Hero ? Hero.NaviCursor : null;
            var arrow =
                cursor && cursor.Active && cursor.CursorObject
                    ? $"arrow toward ({cursor.CursorObject.transform.forward.x:0.00}, {cursor.CursorObject.transform.forward.z:0.00})"
                    : "no arrow";
            var foes = string.Join(
                " ",
                state
                    .enemyManager.EnemyList.Where(e => e && !e.IsDead && e.sceneObject.activeInHierarchy)
                    .Select(e => $"({e.transform.position.x:0},{e.transform.position.z:0})")
            );
            var move = Hero ? Hero.Locomotor : null;
            var body = Hero ? Hero.GetComponent<PhysicsBody>() : null;
            var doing =
                $"anim {(Hero ? Hero.Animation?.PlayingName : "")} speed {move?.Speed:0.0} v ({body?.velocity.x:0.0},{body?.velocity.z:0.0}) "
                + $"steering {state.touchProcessor?.IsSteering} touch {state.touchMachine?.CurrentState?.GetType().Name}";
            return $"{doing} t={kernel.Time.GameTime:0} map {state.MapHandler?.ActiveMap?.MapNumber} hero ({at.x:0.0}, {at.z:0.0}) "
                + $"hp {(Hero ? Hero.Combat.Health : 0):0}; {arrow}; foes up: {(foes.Length == 0 ? "none" : foes)}";
        }
    }
}
