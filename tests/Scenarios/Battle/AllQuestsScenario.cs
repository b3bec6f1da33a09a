using Engine;
using Nemor;
using Scenarios.Runner;
using static Scenarios.Boot.BootSteps;

namespace Scenarios.Battle;

/// <summary>
/// Every battle quest of the chapters at every level, played on auto: the second chapter's bundles come through the
/// title's full download first, then each quest starts from the home as the quest screen starts it, its story
/// scenes are tapped through, auto play is switched on from the cockpit and the party, its starters trained on the
/// local server to the level the last quests ask for, fights alone until the clear,
/// whose result leads back home for the next one. Each quest's clear, its time in game seconds and the log lines it
/// printed are reported; an error, or a line about a missing asset, effect or sound, fails the run. While a quest
/// plays, a line every five seconds says where it stands, and whoever leaves the floor is named once.
/// ALL_QUESTS_ONLY (say "1001:1,2001:1") plays only the quest levels it names; the full download is then
/// fetched only for a second-chapter quest. ALL_QUESTS_LEVEL (say "1") sets the starters' level instead, to see
/// what an untrained party manages.
/// </summary>
public sealed class AllQuestsScenario : Scenario
{
    public override string Name => "all-quests";

    public override string Description =>
        "every battle quest and level clears on auto play with no error and no missing asset, effect or sound";

    // Long: it plays every quest to its clear, so full runs leave it out.
    public override bool Long => true;

    // It plays and reads no pixels: frames are drawn only for the checkpoints' pictures.
    public override bool Drawn => false;

    // The party that fights them all: the starters trained to the level the last quests ask for.
    private const int TrainedLevel = 30;

    // Five minutes of game time at 60 frames a second, the longest time limit of the quests.
    private const int ClearBudget = 300 * 60 + 600;

    public override async Task Run(ScenarioContext context)
    {
        var lines = new List<string>();
        void Heard(LogMessage message) => lines.Add($"{message.level}: {message.text}");
        await LogListening.While(Heard, () => Play(context, lines));
    }

    private static async Task Play(ScenarioContext context, List<string> lines)
    {
        var only = Environment.GetEnvironmentVariable("ALL_QUESTS_ONLY")?.Split(',') ?? [];
        var level = int.TryParse(
            Environment.GetEnvironmentVariable("ALL_QUESTS_LEVEL"),
            System.Globalization.CultureInfo.InvariantCulture,
            out var asked
        )
            ? asked
            : TrainedLevel;
        var (kernel, services) = await BattleSteps.Home(
            context,
            fullDownload: only.Length == 0 || only.Any(q => q.StartsWith('2')),
            starterLevel: level
        );
        await BattleSteps.LoadQuestTables(context);
        var quests = BattleQuests().Where(q => only.Length == 0 || only.Contains($"{q.quest}:{q.level}")).ToList();
        ScenarioContext.Assert(quests.Count > 0, "the quest tables have battle quests");
        var faults = new List<string>();
        foreach (var (questId, questLevel) in quests)
        {
            lines.Clear();
            Console.Out.WriteLine($"quest {questId} level {questLevel}: starting at frame {context.Frame}");
            var wall = System.Diagnostics.Stopwatch.StartNew();
            await BattleSteps.EnterBattle(context, kernel, questId, (int)questLevel, armed: true);
            await BattleSteps.StageBuilt(context, kernel);
            var started = kernel.Time.GameTime;
            var autoOn = false;
            bool Ended() =>
                Active<BattleResultScoreState>(kernel) is not null
                || Active<BattleOnlineContinueState>(kernel) is not null;
            var deadline = context.Frame + ClearBudget;
            var strays = new Strays();
            while (!Ended() && context.Frame < deadline)
            {
                if (Active<BattleOnlineScenarioState>(kernel) is not null)
                    await context.Click(new Vector2(375f, 500f));
                else if (!autoOn && Active<BattleOnlinePlayingState>(kernel) is { } playing)
                    // The battle keeps auto play as the last quest left it: switch it on only when it is off.
                    autoOn =
                        kernel.GetControllerState<BasicControllerState>()?.AutoMode == true || playing.ToggleAutoMode();
                var until = context.Frame + 20;
                await context.Until(
                    () =>
                    {
                        strays.Watch(kernel);
                        return context.Frame >= until;
                    },
                    "20 frames of play"
                );
                if (context.Frame % ProbeFrames < 20)
                    Console.Out.WriteLine($"  {Probe(kernel, started)}");
            }
            var seconds = kernel.Time.GameTime - started;
            var cleared = Active<BattleResultScoreState>(kernel) is not null;
            var suspicious = lines.Where(Suspicious).ToList();
            Console.Out.WriteLine(
                $"quest {questId} level {questLevel}: {(cleared ? "cleared" : "not cleared")} in {seconds:0.0} s"
                    + $" of game time ({wall.Elapsed.TotalSeconds:0} s of wall time), starters at level {level},"
                    + $" auto {(autoOn ? "on" : "never on")}, {lines.Count} log lines"
            );
            foreach (var line in suspicious)
                Console.Out.WriteLine("  " + line);
            if (!cleared)
                faults.Add($"quest {questId} level {questLevel} was not cleared");
            if (suspicious.Count > 0)
                faults.Add($"quest {questId} level {questLevel} logged {suspicious.Count} faults");
            ScenarioContext.Assert(cleared, $"quest {questId} level {questLevel} is cleared on auto play");
            await context.Checkpoint($"{questId}-{questLevel}-result");
            await BattleSteps.LeaveResult(context, kernel);
        }
        ScenarioContext.Assert(faults.Count == 0, string.Join("; ", faults));
        await Stop(context, services);
    }

    // How often a quest in play prints where it stands: every 5 s of game time.
    private const int ProbeFrames = 300;

    // One line of where a quest stands: the map, the hero, the enemies and gimmicks left, what auto play is doing.
    private static string Probe(Kernel kernel, float started)
    {
        var state = kernel.GetControllerState<BasicControllerState>();
        if (state?.Player is not { } hero)
            return $"t={kernel.Time.GameTime - started:0} no battle; states: {ScenarioHooks.DescribeState()}";
        var enemies = state.enemyManager.EnemyList;
        var alive = enemies.Count(e => !e.IsDead);
        var awake = state.enemyManager.GetActiveZakoCount() + state.enemyManager.GetActiveBossCount();
        var gimmicks = state.newGimmickManager.GetActiveVisitableGimmicks();
        var planner = hero.GetComponent<Corvel.GOAP.GOAPComponent>()?.Planner;
        var working = "none";
        if (planner is not null)
            for (var i = 0; i < planner.Count; i++)
                if (planner[i].Status == Corvel.GOAP.GOAPAction.ActionStatus.Working)
                    working = planner[i].Name;
        var p = hero.transform.position;
        var move = hero.Locomotor;
        var path = move?.Path;
        var body = hero.GetComponent<PhysicsBody>();
        var way = path is null
            ? "none"
            : $"{path.Status} {path.CurrentIndex}/{path.Count}"
                + (path.Count > 0 ? $" to ({path[path.Count - 1].x:0},{path[path.Count - 1].z:0})" : "");
        var health = hero.Combat is { } combat ? $" hp {combat.Health:0}/{combat.MaxHealth:0}" : "";
        var doing =
            $"{health} anim {hero.Animation?.PlayingName} vek {hero.IsUseVek} kb {move?.IsKnockBack()} speed {move?.Speed:0.0} v ({body?.velocity.x:0.0},{body?.velocity.z:0.0}) path {way}";
        var foes = string.Join(
            " ",
            enemies
                .Where(e => !e.IsDead && e.sceneObject.activeInHierarchy)
                .Select(e => $"({e.transform.position.x:0},{e.transform.position.z:0})")
        );
        return $"t={kernel.Time.GameTime - started:0} map {state.MapHandler?.ActiveMap?.MapNumber} hero ({p.x:0.0}, {p.y:0.0}, {p.z:0.0}) foes {foes}{doing}"
            + $" alive {alive}/{enemies.Count} awake {awake}; visitable {state.newGimmickManager.GetActiveVisitableGimmickCount()}"
            + $" [{string.Join(",", gimmicks.Select(g => g.name + (g.Entered ? "*" : "")))}]; auto {state.AutoMode} action {working}"
            + $" stop {state.stopParty} touch {state.touchMachine.enabled}; states: {ScenarioHooks.DescribeState()}";
    }

    // Who leaves the floor of the map in play, said once each with where it was the frame before and what it did.
    private sealed class Strays
    {
        private readonly Dictionary<BasicCharacter, Vector3> last = [];
        private readonly Dictionary<BasicCharacter, Queue<string>> trail = [];
        private readonly HashSet<BasicCharacter> told = [];
        private Corvel.AStarPathfinder.NavigationMesh? mesh;
        private HashSet<(int, int)> cells = [];

        public void Watch(Kernel kernel)
        {
            var state = kernel.GetControllerState<BasicControllerState>();
            if (state?.MapHandler?.ActiveMap is null || !state.NavigationMesh.ContainsKey(state.MapHandler.ActiveMap))
                return;
            var active = state.ActiveNavigationMesh;
            if (!ReferenceEquals(active, mesh))
            {
                mesh = active;
                cells = active.NodeList.Select(n => Cell(n.Position)).ToHashSet();
                last.Clear();
            }
            foreach (
                var who in state.partyManager.PlayerList.Cast<BasicCharacter>().Concat(state.enemyManager.EnemyList)
            )
            {
                if (who == null || !who.sceneObject.activeInHierarchy)
                    continue;
                var at = who.transform.position;
                var was = last.TryGetValue(who, out var before) ? before : at;
                last[who] = at;
                if (!trail.TryGetValue(who, out var steps))
                    trail[who] = steps = new Queue<string>();
                steps.Enqueue($"({at.x:0.00},{at.z:0.00}) {who.Animation?.PlayingName}");
                if (steps.Count > 8)
                    steps.Dequeue();
                if (told.Contains(who) || Near(at))
                    continue;
                told.Add(who);
                var move = who.Locomotor;
                Console.Out.WriteLine(
                    $"  stray: {who.name} left the floor at ({at.x:0.00}, {at.y:0.00}, {at.z:0.00}) from ({was.x:0.00}, {was.z:0.00})"
                        + $" knockback {move?.IsKnockBack()} evasion {move?.IsEvasion} down {move?.IsDown()} anim {who.Animation?.PlayingName}"
                        + $" vek {who is Player { IsUseVek: true }} speed {move?.Speed:0.0}; frames before: {string.Join(" ", steps)}"
                );
            }
        }

        // On a floor tile: the navigation has a node at each of the tile's four corners.
        private bool Near(Vector3 at)
        {
            var (x, z) = Cell(at);
            return cells.Contains((x, z))
                && cells.Contains((x + 1, z))
                && cells.Contains((x, z + 1))
                && cells.Contains((x + 1, z + 1));
        }

        private static (int, int) Cell(Vector3 p) => ((int)MathF.Floor(p.x), (int)MathF.Floor(p.z));
    }

    private static bool Suspicious(string line) =>
        line.StartsWith("Error", StringComparison.Ordinal)
        || BattleScenario.MissingMarks.Any(mark => line.Contains(mark, StringComparison.OrdinalIgnoreCase));

    // Every battle quest of the chapters, each level in the order the quest screen opens them.
    private static List<(uint quest, uint level)> BattleQuests()
    {
        var battles = MasterQuestExtension
            .GetInstance()
            .FindAll(row => row.Category == QuestCategory.BATTLE && row.Type == QuestType.MAIN)
            .OrderBy(row => row.MasterChapterId)
            .ThenBy(row => row.Number)
            .Select(row => row.Id)
            .ToList();
        var levels = MasterQuestLevelExtension.GetInstance().FindAll(row => battles.Contains(row.MasterQuestId));
        return battles
            .SelectMany(id =>
                levels
                    .Where(row => row.MasterQuestId == id)
                    .OrderBy(row => row.QuestLevel)
                    .Select(row => (id, row.QuestLevel))
            )
            .ToList();
    }
}
