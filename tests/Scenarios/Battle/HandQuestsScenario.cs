using Engine;
using Nemor;
using Scenarios.Runner;
using static Scenarios.Boot.BootSteps;

namespace Scenarios.Battle;

/// <summary>
/// Every main-story battle quest at every level, won by a player who steers by hand and never switches auto play
/// on, and who knows only what the screen shows: the way the navigation cursor at her feet points on the screen, the
/// foes drawn in view, the arrows round her feet for foes out of view, and the cockpit's panel of a targeted foe; no
/// map, no way out, no place of a gimmick. Once a second she looks; the finger presses on the battle's own touch
/// machine, as a mouse held down does, moves once toward a foe in view that is near, else the way the cursor points,
/// and holds still until the next look, which lets go and presses anew when it wants another way. With nothing to go
/// by she runs up the screen and turns where she runs in place, or turns round to find a foe the cockpit shows
/// targeted. In reach of a foe it lets go and taps, and presses a weapon skill or the special art once lit. On the
/// harder levels she locks on with the cockpit's button while a foe stands near in view, so that holds are measured
/// with a foe locked on as well as without. Each boss must be whole as his entrance ends, and after it she stands a
/// while, the finger off, as a player looks: he must lose no life meanwhile unless he comes within a fight's reach of
/// her, for the fight is hers. Each quest must reach its boss and be won within its time limit; the
/// camera turning under a finger held still (outside a lock on a foe, where it turns toward the foe as meant), a hero
/// that keeps to one spot with nothing in reach, or a quest lost or out of time, fails the run with the quest and
/// where she stood. The party is trained on the server first where it is below the quest's level, as for the
/// all-quests run, and earlier quests are cleared on the server. Each quest says how far the camera turned under
/// still fingers, by moment, and the end sums it up. Each quest starts the game's random numbers from a seed of its own,
/// so what it draws does not hang on the quests played before it. HAND_QUESTS_ONLY (say "1002:1") plays only the quest
/// levels named.
/// </summary>
public sealed class HandQuestsScenario : Scenario
{
    public override string Name => "hand-quests";

    public override string Description =>
        "every main-story quest and level won by a hand that reads only the screen: a look each second, a press "
        + "held still toward the cursor or a foe in view, taps on foes in reach, skills when lit, never auto play";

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
        var turns = new Dictionary<string, Turning>();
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
            // The game's random numbers start afresh for each quest, seeded as the game's start seeds them, so a quest
            // draws the same numbers whether the run reached it through the quests before it or played it alone.
            RandomSource.shared.Reseed(QuestSeed(questId, questLevel));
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
            var hand = new Hand(context, kernel, state, $"quest {questId} level {questLevel}", lockOn: questLevel > 1);
            // The boss is met whole: nothing has touched his life by the time his entrance ends and the fight begins.
            var bosses = new List<(string name, int life, int whole)>();
            void Entered(BattleBossAppearedEndEvent _)
            {
                foreach (var boss in state.enemyManager.CreateActiveBossList())
                    bosses.Add((boss.name, boss.Combat.Health, boss.Combat.MaxHealth));
            }
            EventDispatcher.I.AddEventListener<BattleBossAppearedEndEvent>(Entered);
            string outcome;
            try
            {
                outcome = await hand.Play(limit * 60 + SceneFrames);
            }
            finally
            {
                EventDispatcher.I.RemoveEventListener<BattleBossAppearedEndEvent>(Entered);
            }
            Console.Out.WriteLine(
                $"quest {questId} level {questLevel}: the bosses as their entrance ended: "
                    + (
                        bosses.Count == 0
                            ? "none"
                            : string.Join(", ", bosses.Select(b => $"{b.name} {b.life}/{b.whole}"))
                    )
            );
            if (hand.Stand is var (lost, nearest))
            {
                Console.Out.WriteLine(
                    $"quest {questId} level {questLevel}: standing after the entrance, the bosses lost {lost} of their "
                        + $"life, coming at nearest {nearest:0.0} m from her"
                );
                if (lost > 0 && nearest > Hand.FightReach)
                    faults.Add(
                        $"quest {questId} level {questLevel}: the bosses lost {lost} of their life while she stood "
                            + $"after the entrance and they kept {nearest:0.0} m from her"
                    );
            }
            foreach (var (name, life, whole) in bosses.Where(b => b.life != b.whole))
                faults.Add(
                    $"quest {questId} level {questLevel}: the boss {name} had {life} of {whole} as his entrance ended"
                );
            var seconds = kernel.Time.GameTime - started;
            Console.Out.WriteLine(
                $"quest {questId} level {questLevel}: {outcome} in {seconds:0.0} s of game time"
                    + $" ({wall.Elapsed.TotalSeconds:0} s of wall time); {hand.Summary}"
            );
            report.Add($"{questId, 5}  {questLevel, 5}  {outcome, -10}  {seconds, 6:0}  {hand.Summary}");
            foreach (var (moment, turning) in hand.Turns)
            {
                Console.Out.WriteLine(
                    $"  the camera under a still finger, {moment}: {turning.Holds} holds, "
                        + $"{turning.Frames / 60f:0} s held, at most {turning.Most:0.0} degrees turned"
                );
                if (!turns.TryGetValue(moment, out var sum))
                    turns[moment] = sum = new Turning();
                sum.Holds += turning.Holds;
                sum.Frames += turning.Frames;
                sum.Most = MathF.Max(sum.Most, turning.Most);
            }
            foreach (var line in lines.Where(AllQuestsScenario.Suspicious))
                faults.Add($"quest {questId} level {questLevel} logged: {line}");
            if (hand.Failure is not null)
                Console.Out.WriteLine(hand.Failure);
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
        Console.Out.WriteLine("the camera under a finger held still: holds, seconds held, most degrees turned");
        foreach (var (moment, turning) in turns.OrderBy(t => t.Key))
            Console.Out.WriteLine(
                $"  {moment, -45} {turning.Holds, 5} {turning.Frames / 60f, 7:0} {turning.Most, 6:0.0}"
            );
        ScenarioContext.Assert(faults.Count == 0, string.Join("; ", faults));
        await Stop(context, services);
    }

    // One seed for each quest level, the same on every run.
    private static int QuestSeed(uint questId, uint questLevel) =>
        unchecked(ScenarioRunner.Seed + (int)questId * 16 + (int)questLevel);

    /// <summary>
    /// The player's eyes and finger on one battle. She knows what the screen shows and nothing else: which way the
    /// navigation cursor at her feet points on the screen, and the foes drawn in view. Once a second she looks: a
    /// foe in view and near is gone for, else the way the cursor points, else a foe farther off in view, else the
    /// way the cursor last pointed, else up the screen. The finger presses, moves once that way and holds still
    /// until the next look; a look that wants another way lets go and presses again. A foe in reach is fought with
    /// taps, lit skills and the special art. While the finger is held still the camera's turn is measured.
    /// </summary>
    private sealed class Hand(
        ScenarioContext context,
        Kernel kernel,
        BasicControllerState state,
        string quest,
        bool lockOn
    )
    {
        // Within this of a foe's body the blade reaches it: the finger lets go and taps. What she sees of a foe in
        // view (how near it stands to her) is read off the picture; a foe out of view is not known at all.
        private const float Reach = 1.6f;

        // A foe in view within this distance is gone for straight away; one farther off is left to the cursor.
        private const float Near = 9f;

        // Farther than this a foe drawn on the screen is a speck beyond the area's walls, not one she can make out.
        private const float Sight = 30f;

        // The frames a step of play takes: a foe come into reach is noticed this often.
        private const int StepFrames = 10;

        // She looks at the screen again this often, as a person glances while the finger holds.
        private const int GlanceFrames = 60;

        // A look that wants a way at least this far off the held one, in degrees on the screen, lets go and presses anew.
        private const float Regrip = 20f;

        // She is stuck when, for this long with nothing in reach, she keeps within a few metres.
        private const int StuckFrames = 40 * 60;
        private const float StuckDistance = 2.5f;

        // The most that the camera may turn under a held, still finger outside a lock on a foe, in degrees.
        private const float MostTurn = 12f;

        // How long she keeps to the cursor's last screen direction once it has gone out.
        private const int KeepOnFrames = 180;

        // How long after the cursor first shows on a map it is pictured.
        private const int ArrowPictureFrames = 60;

        // How long a hold on open ground runs before its end is pictured.
        private const int HeldPictureFrames = 2 * GlanceFrames;

        private readonly HeldFinger finger = new(context, state);
        private int heldFrame;
        private int glanceFrame;
        private int taps;
        private int looks;
        private int presses;
        private int skills;
        private int cursorLooks;
        private readonly HashSet<int> pictured = [];
        private readonly Dictionary<int, int> arrowSeen = [];
        private readonly HashSet<int> fought = [];
        private bool heldPictured;
        private int pictureHold = -1;
        private int startPictures;
        private readonly string label = quest.Replace("quest ", "").Replace(" level ", "-");
        private Vector2 lastCursor;
        private int lastCursorFrame = -KeepOnFrames;
        private Vector2? lastLook;
        private int lockPresses;
        private int searches;
        private int arrowLooks;
        private int searchTurn;

        // The screen directions she runs in turn while she looks for the way on.
        private static readonly Vector2[] Sweep = [Vector2.up, Vector2.right, Vector2.left, Vector2.down];

        // The ways she turns to look round for a foe the cockpit shows targeted, how long she runs each way to face it,
        // and how long she stands for the camera to come round behind her.
        private static readonly Vector2[] LookRound = [Vector2.right, Vector2.left, Vector2.down];
        private const int TurnFrames = 15;
        private const int ComeRoundFrames = 90;

        // Locked on a foe out of view she stands longer, at most this, while the camera turns by at least this in a
        // step of play.
        private const int MostComeRoundFrames = 420;
        private const float StillTurn = 0.5f;
        private int lookRoundTurn;

        // Less than this from where she stood at the last look, a held run has been running in place.
        private const float Blocked = 0.5f;
        private Vector3 lookedFrom;

        // Looks in a row that find her running in place on a foe's arrow before she tries a way round, and how long
        // she keeps to one.
        private const int BlockedLooks = 2;
        private const int DetourFrames = 3 * GlanceFrames;
        private int blockedLooks;
        private int detourUntil = -1;
        private int detourTurn;
        private int lockFrame = -1;
        private bool wantLock;
        private int seekMap = -1;
        private bool lockSealed;

        // The camera's yaw when the battle began to steer by the finger as it is held now; none while not steering.
        private float? heldYaw;
        private bool heldLock;

        // How long a lock on a foe holds before it is pictured, once a map; and what the lock's camera framed, a
        // frame at a time: frames locked on, with her feet out of the picture, with the locked foe out of it.
        private const int LockPictureFrames = 60;
        private readonly HashSet<int> lockPictured = [];
        private int lockedSince = -1;
        private int lockedFrames;
        private int lockedHerOut;
        private int lockedFoeOut;

        public bool AutoUsed { get; private set; }

        // After a boss's entrance she looks at the screen for a while, the finger off it, as a new player does: the
        // boss is hers to fight, so while he stays beyond a fight's reach of her no one takes his life meanwhile.
        private const int StandFrames = 15 * 60;
        public const float FightReach = 12f;
        private bool entered;
        private bool stood;

        private void Entered(BattleBossAppearedEndEvent _) => entered = true;

        /// <summary>What the stand after the boss's entrance saw: his life lost, and how near he came to her.</summary>
        public (int lost, float nearest)? Stand { get; private set; }

        public string? Failure { get; private set; }

        /// <summary>What the camera did under a held, still finger, by the moment it was held in.</summary>
        public Dictionary<string, Turning> Turns { get; } = [];

        public string Summary =>
            $"{looks} looks, {cursorLooks} of them by the cursor, {arrowLooks} by a foe's arrow, {searches} looking round; {presses} presses held still; "
            + $"camera turned at most {Turns.Values.Select(t => t.Most).DefaultIfEmpty(0f).Max():0} degrees under a still finger; "
            + $"{taps} taps, {skills} skills; locked on a foe {lockPresses} times, {lockedFrames / 60f:0} s, her feet "
            + $"out of the picture {lockedHerOut / 60f:0} s and the foe {lockedFoeOut / 60f:0} s of it; auto "
            + (AutoUsed ? "used" : "never on")
            + string.Concat(
                Turns.Where(t => t.Value.Most >= 0.5f).Select(t => $"; turned {t.Value.Most:0} degrees with {t.Key}")
            );

        private Player Hero => state.Player;

        private async Task StandAfterEntrance()
        {
            await Release();
            var bosses = state.enemyManager.CreateActiveBossList();
            var before = bosses.Sum(b => b.Combat.Health);
            var nearest = float.MaxValue;
            for (var frame = 0; frame < StandFrames && !Ended(); frame++)
            {
                await context.Frames(1);
                if (Hero)
                    foreach (var boss in bosses.Where(b => b && b.sceneObject.activeInHierarchy))
                        nearest = MathF.Min(
                            nearest,
                            Vector3.Distance(boss.transform.position, Hero.transform.position)
                        );
            }
            Stand = (before - bosses.Sum(b => b ? b.Combat.Health : 0), nearest);
        }

        private int Map => state.MapHandler?.ActiveMap?.MapNumber ?? -1;

        private bool Ended() =>
            Active<BattleResultScoreState>(kernel) is not null || Active<BattleOnlineContinueState>(kernel) is not null;

        public async Task<string> Play(int budget)
        {
            EventDispatcher.I.AddEventListener<BattleBossAppearedEndEvent>(Entered);
            try
            {
                return await PlayOn(budget);
            }
            finally
            {
                EventDispatcher.I.RemoveEventListener<BattleBossAppearedEndEvent>(Entered);
            }
        }

        private async Task<string> PlayOn(int budget)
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
                if (entered && !stood)
                {
                    stood = true;
                    await StandAfterEntrance();
                    continue;
                }
                await LockAsAsked();
                var busy = await Step();
                if (Failure is not null)
                {
                    await Release();
                    return "turned";
                }
                var at = Hero.transform.position;
                if (busy || Map != anchorMap || Vector3.Distance(anchor, at) > StuckDistance)
                {
                    (anchor, anchorFrame, anchorMap) = (at, context.Frame, Map);
                }
                else if (context.Frame - anchorFrame > StuckFrames)
                {
                    Failure =
                        $"{quest}: stuck by hand on map {Map} at ({at.x:0.0}, {at.z:0.0}) for {StuckFrames / 60} s; "
                        + Where();
                    await context.Checkpoint($"{label}-stuck");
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
            Failure = $"{quest}: {result} by hand on map {Map} at {Where()}";
            await context.Checkpoint($"{label}-{result.Replace(' ', '-')}");
            return result;
        }

        // The cockpit's lock button pressed when the lock is not as she wants it, at most once a look: on the
        // harder levels she locks on while a foe stands near in view and lets the lock go once none does.
        private async Task LockAsAsked()
        {
            var view = state.UI.BattleUIView.view;
            if (!view || !view.IsContaintsIn || !view.targetLockButton || lockFrame == glanceFrame || lockSealed)
                return;
            var on = view.LockLabel != BattleUIView.TARGET_BUTTON_FRAME_LABEL_OFF;
            if (on == wantLock)
                return;
            await Release();
            lockFrame = glanceFrame;
            await context.Click(CenterOf(view, (Engine.UI.RectTransform)view.targetLockButton.transform));
            await context.Frames(HeldFinger.AfterRelease);
            var now = view.LockLabel != BattleUIView.TARGET_BUTTON_FRAME_LABEL_OFF;
            // A button that does not take the press is sealed in this battle: she leaves it alone.
            lockSealed = now == on;
            if (now)
                lockPresses++;
        }

        // One step of play; true while she fights something in reach.
        private async Task<bool> Step()
        {
            var foes = InView();
            var foe = foes.FirstOrDefault();
            if (foe is not null && foe.Combat.DistanceToCollision(Hero) <= Reach)
            {
                fought.Add(Map);
                await Fight();
                return true;
            }
            // A held touch that the battle took for a charge is lifted and pressed again to run.
            if (state.touchMachine.CurrentState is ChargeTouchState)
                await Release();
            if (!finger.Pressed || context.Frame - glanceFrame >= GlanceFrames)
                await Look(foes);
            for (var frame = 0; frame < StepFrames; frame++)
            {
                await context.Frames(1);
                Measure();
                WatchLock();
            }
            if (lockedSince >= 0 && context.Frame - lockedSince >= LockPictureFrames && lockPictured.Add(Map))
                await context.Checkpoint($"{label}-map{Map}-locked");
            // Once a quest, a hold on open ground is pictured at its start and after a while: the world keeps still.
            if (foes.Count == 0 && !heldPictured && finger.Pressed && heldFrame == context.Frame - StepFrames)
            {
                if (startPictures < 3)
                {
                    startPictures++;
                    pictureHold = heldFrame;
                    await context.Checkpoint($"{label}-held-drag-start");
                }
            }
            else if (
                !heldPictured
                && finger.Pressed
                && pictureHold == heldFrame
                && context.Frame - heldFrame >= HeldPictureFrames
            )
            {
                heldPictured = true;
                await context.Checkpoint($"{label}-held-drag-end");
            }
            return false;
        }

        // A look at the screen: the way on, and whether the finger keeps holding or presses anew toward it.
        private async Task Look(List<Enemy> foes)
        {
            glanceFrame = context.Frame;
            looks++;
            // Where she stands on the screen; the lock's camera may frame a far foe with her out of the picture.
            var her = OnScreen(Hero.transform.position);
            var foe = foes.FirstOrDefault();
            Vector2? way = null;
            var near = foe is not null && Flat(foe.transform.position - Hero.transform.position) <= Near;
            wantLock = lockOn && near;
            if (foe is not null && near && her is { } at)
                way = OnScreen(foe.transform.position) - at;
            else if (CursorWay() is { } cursor)
            {
                way = cursor;
                (lastCursor, lastCursorFrame) = (cursor, context.Frame);
                cursorLooks++;
                // Pictured a second after it first shows on a map, once the fight that lit it has settled.
                if (!arrowSeen.TryGetValue(Map, out var seen))
                    arrowSeen[Map] = context.Frame;
                else if (context.Frame - seen >= ArrowPictureFrames && pictured.Add(Map))
                    await context.Checkpoint($"{label}-map{Map}-arrow");
            }
            else if (foe is not null && her is { } from)
                way = OnScreen(foe.transform.position) - from;
            else if (FoeArrowWay() is { } arrow)
            {
                // A foe out of view shows as an arrow round her feet: she goes the way it points. Where it points
                // across a wall she runs in place against it; then she tries a way round, across the arrow to one
                // side, to the other, or back, for a few looks each, and takes the arrow again.
                arrowLooks++;
                var pushing = finger.Pressed && state.touchProcessor is { IsSteering: true };
                var blocked = pushing && Vector3.Distance(Hero.transform.position, lookedFrom) < Blocked;
                if (context.Frame < detourUntil)
                    way = Detour(arrow, detourTurn);
                else if (blocked && ++blockedLooks >= BlockedLooks)
                {
                    blockedLooks = 0;
                    detourUntil = context.Frame + DetourFrames;
                    way = Detour(arrow, ++detourTurn);
                }
                else
                {
                    if (!blocked)
                        blockedLooks = 0;
                    way = arrow;
                }
            }
            else if (context.Frame - lastCursorFrame < KeepOnFrames)
                // The cursor goes out as she reaches the place it showed: she runs on the way it last pointed.
                way = lastCursor;
            // A map she has fought on shows no cursor until its foes are down, and the cockpit may show a foe
            // targeted that is not in the picture: with none in sight she presses the lock button, which turns the
            // camera toward the nearest foe, and keeps the lock till the cursor shows.
            var nothing = way is not { } seen0 || seen0.sqrMagnitude <= 1e-4f;
            if (nothing && (fought.Contains(Map) || TargetShown()))
                seekMap = Map;
            if (seekMap != Map || way == lastCursor && CursorWay() is not null)
                seekMap = -1;
            wantLock |= seekMap == Map;
            var moved = Vector3.Distance(Hero.transform.position, lookedFrom);
            lookedFrom = Hero.transform.position;
            if ((way is not { } seenWay || seenWay.sqrMagnitude <= 1e-4f) && TargetShown())
            {
                // The cockpit shows a foe targeted that she cannot see: she turns right, left or back and stands,
                // so that the camera comes round behind her, and looks again.
                searches++;
                await Release();
                await Hold(LookRound[lookRoundTurn++ % LookRound.Length]);
                await context.Frames(TurnFrames);
                await Release();
                await context.Frames(ComeRoundFrames);
                // Locked on a foe out of view, the camera comes round to it only while she stands, and slowly at
                // first: she stands on while it still turns, until the foe shows.
                for (
                    var waited = ComeRoundFrames;
                    waited < MostComeRoundFrames && LockMode() && InView().Count == 0 && Camera.main;
                    waited += StepFrames
                )
                {
                    var before = Yaw(Camera.main);
                    await context.Frames(StepFrames);
                    if (!Camera.main || MathF.Abs(Mathf.DeltaAngle(before, Yaw(Camera.main))) < StillTurn)
                        break;
                }
                return;
            }
            if (way is not { } w || w.sqrMagnitude <= 1e-4f)
            {
                // With no cursor and nobody in view she sets out up the screen, the way the camera looks down the
                // road, and turns right, left or back each time the picture shows her running in place.
                searches++;
                var running = finger.Pressed && state.touchProcessor is { IsSteering: true };
                if (running && moved < Blocked)
                    searchTurn++;
                way = Sweep[searchTurn % Sweep.Length];
            }
            else
                searchTurn = 0;
            var toward = way.Value.normalized;
            lastLook = toward;
            var steering = state.touchProcessor is { IsSteering: true };
            if (finger.Pressed && steering && Vector2.Angle(finger.Held, toward) <= Regrip)
                return;
            await Release();
            await Hold(toward);
        }

        // The camera's turn under the finger, once a frame while it is held still and the battle steers by it.
        private void Measure()
        {
            var camera = Camera.main;
            var steering = state.touchProcessor is { IsSteering: true } && !state.touchMachine.Disabled;
            if (!finger.Pressed || !steering || !camera || !Hero || Hero.IsCutinWorking())
            {
                heldYaw = null;
                return;
            }
            var yaw = Yaw(camera);
            var kind = Moment();
            // A lock taken or let go under the finger begins a new measure: the lock turns the camera as it means to.
            if (LockMode() != heldLock)
                (heldYaw, heldLock) = (null, LockMode());
            if (!Turns.TryGetValue(kind, out var turning))
                Turns[kind] = turning = new Turning();
            if (heldYaw is not { } start)
            {
                heldYaw = yaw;
                turning.Holds++;
                return;
            }
            var turned = MathF.Abs(Mathf.DeltaAngle(start, yaw));
            turning.Frames++;
            turning.Most = MathF.Max(turning.Most, turned);
            // Held on a foe, the camera turns to keep her between itself and the foe, as the lock is meant to;
            // otherwise a turn changes what the still finger means on the ground and bends her run off its way.
            if (turned > MostTurn && !LockMode() && Failure is null)
                Failure =
                    $"{quest}: the camera turned {turned:0} degrees under a finger held still toward "
                    + $"({finger.Held.x:0.00}, {finger.Held.y:0.00}) on the screen ({kind}); {Where()}";
        }

        // What the lock's camera frames: her feet and the locked foe's, each in the picture or not.
        private void WatchLock()
        {
            var target = Hero && Hero.Combat ? Hero.Combat.CurrentTarget?.Basic : null;
            if (!LockMode() || !target || Hero.IsCutinWorking())
            {
                lockedSince = -1;
                return;
            }
            if (lockedSince < 0)
                lockedSince = context.Frame;
            lockedFrames++;
            if (OnScreen(Hero.transform.position) is null)
                lockedHerOut++;
            if (OnScreen(target.transform.position) is null)
                lockedFoeOut++;
        }

        // The moment a hold is in: a foe locked on or targeted, before or after the map's first fight, near a boss.
        private string Moment()
        {
            var combat = Hero.Combat;
            var aim =
                LockMode() ? "foe locked on"
                : combat?.CurrentTarget != null ? "foe targeted"
                : "no foe targeted";
            var when = fought.Contains(Map) ? "after a fight" : "before a fight";
            var boss = state.enemyManager.EnemyList.Any(e =>
                e && e.IsBoss && !e.IsDead && e.sceneObject.activeInHierarchy
            );
            return $"{aim}, {when}{(boss ? ", near the boss" : "")}";
        }

        // The cockpit's panel of the targeted foe, with its name and health, is up.
        private bool TargetShown()
        {
            var view = state.UI.BattleUIView.view;
            return view
                && view.battleCockpitEnemy
                && view.battleCockpitEnemy.sceneObject.activeInHierarchy
                && view.battleCockpitEnemy.transform.localScale.sqrMagnitude > 0.01f;
        }

        private bool LockMode() =>
            state.VirtualCameraManager.GetCamera(VirtualCameraManager.CameraType.MAIN)
                is VirtualBossCamera { mIsHold: true };

        private static float Yaw(Camera camera)
        {
            var ahead = camera.transform.forward;
            return MathF.Atan2(ahead.x, ahead.z) * Mathf.Rad2Deg;
        }

        // The foes drawn in view, nearest first.
        private List<Enemy> InView() =>
            state
                .enemyManager.EnemyList.Where(e =>
                    e
                    && !e.IsDead
                    && e.sceneObject.activeInHierarchy
                    && Flat(e.transform.position - Hero.transform.position) <= Sight
                    && OnScreen(e.transform.position + Vector3.up * 0.5f) is not null
                )
                .OrderBy(e => Flat(e.transform.position - Hero.transform.position))
                .ToList();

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
            )
                return null;
            return Pointing(cursor.CursorObject.transform);
        }

        // Where a point of the world shows on the screen, if it is ahead of the camera and inside the picture.
        // The way the arrow round her feet for a foe out of view points on the screen; a red one (a foe that
        // attacks) first.
        private Vector2? FoeArrowWay()
        {
            var arrows = state.RootHandler ? state.RootHandler.EnemyDirectionManager : null;
            if (!arrows)
                return null;
            return arrows
                .Arrows.Where(a => a && a.sceneObject.activeInHierarchy && a.Renderer && a.Renderer.enabled)
                .OrderBy(a => a.Enemy is { IsAttacking: true } ? 0 : 1)
                .Select(a => Pointing(a.transform))
                .FirstOrDefault(way => way is not null);
        }

        // A way round a wall that an arrow points across: to its left, to its right, then back, in turn.
        private static Vector2 Detour(Vector2 arrow, int turn) =>
            (turn % 3) switch
            {
                0 => new Vector2(-arrow.y, arrow.x),
                1 => new Vector2(arrow.y, -arrow.x),
                _ => -arrow,
            };

        // The way a drawn marker points on the screen: from its foot toward its tip, as the picture shows it.
        private static Vector2? Pointing(Transform marker)
        {
            var camera = Camera.main;
            if (!camera || OnScreen(marker.position) is null)
                return null;
            var foot = Engine.UI.RectMath.WorldToScreenPoint(camera, marker.position);
            var tip = Engine.UI.RectMath.WorldToScreenPoint(camera, marker.position + marker.forward);
            if (tip.z <= 0f)
                return null;
            var way = new Vector2(tip.x - foot.x, tip.y - foot.y);
            return way.sqrMagnitude > 1e-6f ? way.normalized : null;
        }

        private static Vector2? OnScreen(Vector3 world)
        {
            var camera = Camera.main;
            if (!camera)
                return null;
            var p = Engine.UI.RectMath.WorldToScreenPoint(camera, world);
            var size = Engine.UI.UIScreen.size;
            return p is { z: > 0f, x: >= 0f, y: >= 0f } && p.x <= size.x && p.y <= size.y
                ? new Vector2(p.x, p.y)
                : null;
        }

        // In reach: the finger lets go, presses a lit skill or the special art, or taps.
        private async Task Fight()
        {
            heldYaw = null;
            if (await finger.Strike())
                skills++;
            else
                taps++;
        }

        // The finger held toward a screen direction; the hold's start is counted and kept for its pictures.
        private async Task Hold(Vector2 direction)
        {
            await finger.Hold(direction);
            heldFrame = context.Frame;
            presses++;
        }

        // A release forgets the camera's yaw at the hold's start, even when the finger was not down.
        private Task Release()
        {
            heldYaw = null;
            return finger.Release();
        }

        private static float Flat(Vector3 v) => new Vector2(v.x, v.z).magnitude;

        private string Where()
        {
            var at = Hero ? Hero.transform.position : Vector3.zero;
            var cursor = Hero ? CursorWay() : null;
            var up = string.Join(
                " ",
                state
                    .enemyManager.EnemyList.Where(e => e && !e.IsDead && e.sceneObject.activeInHierarchy)
                    .Select(e => $"({e.transform.position.x:0},{e.transform.position.z:0})")
            );
            var looked = lastLook is { } l ? $"({l.x:0.00}, {l.y:0.00})" : "nowhere yet";
            var move = Hero ? Hero.Locomotor : null;
            var doing =
                $"anim {(Hero ? Hero.Animation?.PlayingName : "")} speed {move?.Speed:0.0} "
                + $"steering {state.touchProcessor?.IsSteering} touch {state.touchMachine?.CurrentState?.GetType().Name}";
            return $"{doing} t={kernel.Time.GameTime:0} map {Map} stood at ({at.x:0.0}, {at.z:0.0}) "
                + $"hp {(Hero ? Hero.Combat.Health : 0):0}; "
                + (cursor is { } c ? $"cursor toward ({c.x:0.00}, {c.y:0.00}) on the screen" : "no cursor")
                + $"; {(Hero ? InView().Count : 0)} foes in view"
                + (Hero && FoeArrowWay() is { } arrow ? $", a foe's arrow toward ({arrow.x:0.00}, {arrow.y:0.00})" : "")
                + $"; last look toward {looked} on the screen; "
                // What she could not see, for whoever reads the failure: the foes still up, wherever they are.
                + $"foes up at: {(up.Length == 0 ? "none" : up)}; "
                + $"{state.enemyManager.EnemyList.Count(e => e && e.IsDead)} fallen, "
                + $"not out yet at: {string.Join(" ", state.enemyManager.EnemyList.Where(e => e && !e.IsDead && !e.sceneObject.activeInHierarchy).Select(e => $"({e.transform.position.x:0},{e.transform.position.z:0}) group {e.GroupNum}"))}";
        }
    }

    /// <summary>How far the camera turned under held, still fingers in one kind of moment.</summary>
    private sealed class Turning
    {
        public int Holds;
        public int Frames;
        public float Most;
    }
}
