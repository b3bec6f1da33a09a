using Engine;
using Nemor;
using Scenarios.Runner;
using static Scenarios.Boot.BootSteps;

namespace Scenarios.Battle;

/// <summary>
/// Every battle quest of the chapters at every level, played on auto in the order a player opens them: the first
/// level of each quest through both chapters, then the harder levels. The second chapter's bundles come through the
/// title's full download first, then each quest starts from the home as the quest screen starts it, its story scenes
/// are tapped through, auto play is switched on from the cockpit and the party fights alone until the clear, whose
/// result leads back home for the next one. The party is the new player's starters, who earn their experience from
/// the clears; where they are still below the level a quest fits (its strongest enemy's level, less a few), they
/// first train as a player does, playing the last quest they cleared that spends no items again until they reach it:
/// its start and its clear go to the server as the game sends them. A quest whose sortie spends items starts with them
/// held from earlier clears' rewards, as a player's would. Each quest's result, its time in game seconds, the party's level,
/// the training and the log lines it printed are reported, and a table of them all at the end; an error, a quest not
/// cleared, or a line about a missing asset, effect or sound, fails the run. While a quest plays, a line every five
/// seconds says where it stands, and whoever leaves the floor is named once.
/// ALL_QUESTS_ONLY (say "1001:1,2001:1") plays only the quest levels it names; those before them are cleared on the
/// server, as a player's earlier clears, and the full download is fetched only for a second-chapter quest.
/// ALL_QUESTS_LEVEL (say "1") hands the battle the party at that level instead and never trains it, to see what such
/// a party manages, and a quest not cleared then fails nothing. A quest lost or out of time is given up at the continue
/// offer, cleared on the server so that the next ones open, and the run goes on.
/// </summary>
public sealed class AllQuestsScenario : Scenario
{
    public override string Name => "all-quests";

    public override string Description =>
        "every battle quest and level clears on auto play with a fitting party, with no error and no missing asset, "
        + "effect or sound";

    // Long: it plays every quest to its clear, so full runs leave it out.
    public override bool Long => true;

    // It plays and reads no pixels: frames are drawn only for the checkpoints' pictures.
    public override bool Drawn => false;

    // A party fits a quest from this many levels below its strongest enemy.
    internal const int FittingMargin = 2;

    // Five minutes of game time at 60 frames a second, the longest time limit of the quests, and its story scenes.
    private const int ClearBudget = 300 * 60 + 1800;

    // The most replays that training may take before a quest.
    internal const int MostReplays = 400;

    private sealed record Outcome(
        uint Quest,
        uint Level,
        string Result,
        float GameSeconds,
        int PartyLevel,
        int Replays,
        double WallSeconds,
        Wounds Wounds
    );

    public override async Task Run(ScenarioContext context)
    {
        var lines = new List<string>();
        void Heard(LogMessage message) => lines.Add($"{message.level}: {message.text}");
        await LogListening.While(Heard, () => Play(context, lines));
    }

    private static async Task Play(ScenarioContext context, List<string> lines)
    {
        var only = Environment.GetEnvironmentVariable("ALL_QUESTS_ONLY")?.Split(',') ?? [];
        int? pinned = int.TryParse(
            Environment.GetEnvironmentVariable("ALL_QUESTS_LEVEL"),
            System.Globalization.CultureInfo.InvariantCulture,
            out var asked
        )
            ? asked
            : null;
        var (kernel, services) = await BattleSteps.Home(
            context,
            fullDownload: only.Length == 0 || only.Any(q => q.StartsWith('2'))
        );
        await BattleSteps.LoadQuestTables(context);
        var all = BattleQuests();
        var quests = all.Where(q => only.Length == 0 || only.Contains($"{q.quest}:{q.level}")).ToList();
        ScenarioContext.Assert(quests.Count > 0, "the quest tables have battle quests");
        var faults = new List<string>();
        var lost = new List<string>();
        var outcomes = new List<Outcome>();
        (uint quest, uint level)? lastCleared = null;
        // The quests before the last one asked for are all played or cleared, so that each opens as it does to a player.
        foreach (var (questId, questLevel) in all.Take(all.IndexOf(quests[^1]) + 1))
        {
            if (!quests.Contains((questId, questLevel)))
            {
                await Stocked(context, questId);
                await ClearOnServer(context, questId, questLevel);
                if (EntryItems(questId).Count == 0)
                    lastCleared = (questId, questLevel);
                continue;
            }
            var wall = System.Diagnostics.Stopwatch.StartNew();
            var replays = 0;
            var partyLevel = await PartyLevel(context);
            var fitting = Math.Max(1, StrongestEnemy(questId, questLevel) - FittingMargin);
            while (pinned is null && partyLevel < fitting && lastCleared is { } replay && replays < MostReplays)
            {
                await ClearOnServer(context, replay.quest, replay.level);
                replays++;
                partyLevel = await PartyLevel(context);
            }
            if (replays > 0)
                Console.Out.WriteLine(
                    $"quest {questId} level {questLevel}: trained by {replays} clears of quest {lastCleared!.Value.quest}"
                        + $" level {lastCleared.Value.level} to level {partyLevel} (fits from {fitting})"
                );
            var fightingLevel = pinned ?? partyLevel;
            await Stocked(context, questId);
            lines.Clear();
            Console.Out.WriteLine(
                $"quest {questId} level {questLevel}: starting at frame {context.Frame}, party at level {fightingLevel}"
            );
            await BattleSteps.EnterBattle(context, kernel, questId, (int)questLevel, armed: true, partyLevel: pinned);
            await BattleSteps.StageBuilt(context, kernel);
            var started = kernel.Time.GameTime;
            var autoOn = false;
            bool Ended() =>
                Active<BattleResultScoreState>(kernel) is not null
                || Active<BattleOnlineContinueState>(kernel) is not null;
            var deadline = context.Frame + ClearBudget;
            var strays = new Strays();
            var wounds = new Wounds();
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
                        wounds.Watch(kernel);
                        return context.Frame >= until;
                    },
                    "20 frames of play"
                );
                if (context.Frame % ProbeFrames < 20)
                    Console.Out.WriteLine($"  {Probe(kernel, started)}");
            }
            var seconds = kernel.Time.GameTime - started;
            var cleared = Active<BattleResultScoreState>(kernel) is not null;
            var result =
                cleared ? "cleared"
                : kernel.Time.IsTimeOver() ? "time up"
                : Ended() ? "defeated"
                : "still fighting";
            var suspicious = lines.Where(Suspicious).ToList();
            Console.Out.WriteLine(
                $"quest {questId} level {questLevel}: {result} in {seconds:0.0} s"
                    + $" of game time ({wall.Elapsed.TotalSeconds:0} s of wall time), party at level {fightingLevel},"
                    + $" auto {(autoOn ? "on" : "never on")}, {lines.Count} log lines; {wounds}"
            );
            foreach (var line in suspicious)
                Console.Out.WriteLine("  " + line);
            if (suspicious.Count > 0)
                faults.Add($"quest {questId} level {questLevel} logged {suspicious.Count} faults");
            if (cleared)
            {
                await context.Checkpoint($"{questId}-{questLevel}-result");
                await BattleSteps.LeaveResult(context, kernel);
                if (EntryItems(questId).Count == 0)
                    lastCleared = (questId, questLevel);
            }
            else
            {
                lost.Add($"quest {questId} level {questLevel} was not cleared ({result})");
                ScenarioContext.Assert(
                    Ended(),
                    $"quest {questId} level {questLevel} ends within its time limit on auto play"
                );
                await GiveUp(context, kernel);
                // The quests after it open only to its clear.
                await Stocked(context, questId);
                await ClearOnServer(context, questId, questLevel);
            }
            outcomes.Add(
                new(questId, questLevel, result, seconds, fightingLevel, replays, wall.Elapsed.TotalSeconds, wounds)
            );
        }
        Console.Out.WriteLine(
            "quest  level  result          game s  party level  training clears  wall s    hp lost  lowest  down"
        );
        foreach (var o in outcomes)
            Console.Out.WriteLine(
                $"{o.Quest, 5}  {o.Level, 5}  {o.Result, -14}  {o.GameSeconds, 6:0}  {o.PartyLevel, 11}  {o.Replays, 15}  {o.WallSeconds, 6:0}"
                    + $"  {o.Wounds.Lost, 5:0}/{o.Wounds.Full, -5:0}  {o.Wounds.Lowest, 5:P0}  {o.Wounds.Downed, 4}"
            );
        ScenarioContext.Assert(pinned is not null || lost.Count == 0, string.Join("; ", lost));
        ScenarioContext.Assert(faults.Count == 0, string.Join("; ", faults));
        await Stop(context, services);
    }

    // The items a quest's sortie spends: master item id and amount.
    internal static List<(uint item, int amount)> EntryItems(uint questId) =>
        MasterQuestConditionExtension
            .GetLoader()
            .asset!.FindAll(questId)
            .Where(row => row.Type == QuestConditionType.ITEM)
            .Select(row => (row.Value, (int)row.Amount))
            .ToList();

    // The items held, as the server has them.
    private static async Task<int> Held(ScenarioContext context, uint masterItemId)
    {
        ItemDataStruct? items = null;
        ServerUtils.RequestBattleGetAPI<ItemSuccessResponsePayload>(
            ApiRoutes.Item,
            response => items = response.data ?? new ItemDataStruct(),
            ServerUtils.GetBattleRoutes(Fail)
        );
        await context.Until(() => items != null, "the items to be answered", BattleSteps.BattleBudget);
        return items!.items?.Where(item => item.master_item_id == masterItemId).Sum(item => item.amount) ?? 0;
    }

    // What a quest's sortie spends is held before its start, as earlier clears' rewards left it: a player short of it
    // would be refused the sortie.
    internal static async Task Stocked(ScenarioContext context, uint questId)
    {
        foreach (var (item, amount) in EntryItems(questId))
        {
            var held = await Held(context, item);
            Console.Out.WriteLine($"quest {questId}: its sortie spends {amount} of item {item}, held {held}");
            ScenarioContext.Assert(held >= amount, $"quest {questId} spends {amount} of item {item}, held {held}");
        }
    }

    // The level of a quest level's strongest enemy.
    internal static int StrongestEnemy(uint questId, uint questLevel) =>
        MasterStageEnemyExtension
            .GetInstance()
            .FindAll(row => row.MasterQuestId == questId && row.QuestLevel == questLevel)
            .Select(row => (int)row.EnemyLevel)
            .DefaultIfEmpty(1)
            .Max();

    // The level of the party's weakest member, as the server has it.
    internal static async Task<int> PartyLevel(ScenarioContext context)
    {
        PartyDataStruct? party = null;
        ServerUtils.RequestBattleGetAPI<PartySuccessResponsePayload>(
            "api/party",
            response => party = response.data,
            ServerUtils.GetBattleRoutes(Fail)
        );
        await context.Until(() => party != null, "the party to be answered", BattleSteps.BattleBudget);
        var partyId = GameData.instance.partySlots[0].party_id;
        var members = party!
            .party_slots!.Where(slot => slot.party_id == partyId && slot.character_id != 0)
            .Select(slot => slot.character_id)
            .ToHashSet();
        return party.characters!.Where(c => members.Contains(c.id)).Select(c => c.level).DefaultIfEmpty(1).Min();
    }

    // One play of a quest level as the server sees it: the start with the first party, and a clear that reports
    // every enemy and gimmick the start rolled, in the time of its best rank.
    internal static async Task ClearOnServer(ScenarioContext context, uint questId, uint questLevel)
    {
        StageStruct? stage = null;
        ServerUtils.RequestBattlePostAPI<QuestStartRequestPayload, QuestStartSuccessResponsePayload>(
            "api/quest/start",
            new QuestStartRequestPayload
            {
                master_quest_id = questId,
                level = (int)questLevel,
                party_id = GameData.instance.partySlots[0].party_id,
            },
            response => stage = response.data.stage,
            ServerUtils.GetBattleRoutes(Fail),
            ServerUtils.GetBattleRoutes(Fail),
            failed => Fail("warning", failed.message.ToString(), 0)
        );
        await context.Until(() => stage != null, "the replay's start to be answered", BattleSteps.BattleBudget);
        var ended = false;
        ServerUtils.RequestBattlePostAPI<QuestEndRequestPayload, QuestEndSuccessResponsePayload>(
            "api/quest/end",
            new QuestEndRequestPayload
            {
                status = 1,
                master_quest_id = questId,
                level = (int)questLevel,
                time = 60,
                stage = stage,
                characters = [],
                supporters = [],
                force_abilities = [],
                skills = [],
                is_auto_play = 1,
            },
            _ => ended = true,
            ServerUtils.GetBattleRoutes(Fail),
            ServerUtils.GetBattleRoutes(Fail),
            failed => Fail("warning", failed.message.ToString(), 0)
        );
        await context.Until(() => ended, "the replay's clear to be answered", BattleSteps.BattleBudget);
    }

    // A lost quest: the continue offer declined, the quest-failed banner, and back to the home.
    internal static async Task GiveUp(ScenarioContext context, Kernel kernel)
    {
        var offer = await BattleEndingsScenario.Offer(context, kernel);
        await context.Click(Center(offer, "Contents/Window/Resign"));
        await BattleEndingsScenario.Home(context, kernel, "the declined offer to leave for home");
    }

    private static void Fail(string title, string message, int code) =>
        throw new ScenarioFailure(FailureKind.Assertion, $"a request failed: {title} / {message} ({code})");

    // How often a quest in play prints where it stands: every 5 s of game time.
    internal const int ProbeFrames = 300;

    // One line of where a quest stands: the map, the hero, the enemies and gimmicks left, what auto play is doing.
    internal static string Probe(Kernel kernel, float started)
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

    // What a quest cost the party: the health it lost in all (heals not set against it) out of the members' full
    // health, the lowest share of health any member fell to, and how many times a member went down.
    private sealed class Wounds
    {
        private readonly Dictionary<Player, float> last = [];
        private readonly HashSet<Player> down = [];

        public float Lost { get; private set; }

        public float Full { get; private set; }

        public float Lowest { get; private set; } = 1f;

        public int Downed { get; private set; }

        public void Watch(Kernel kernel)
        {
            if (kernel.GetControllerState<BasicControllerState>()?.partyManager?.PlayerList is not { } party)
                return;
            foreach (var member in party)
            {
                if (member == null || member.Combat is not { MaxHealth: > 0 } combat)
                    continue;
                float health = combat.Health;
                if (!last.TryGetValue(member, out var before))
                    Full += combat.MaxHealth;
                else if (health < before)
                    Lost += before - health;
                last[member] = health;
                Lowest = MathF.Min(Lowest, health / combat.MaxHealth);
                if (combat.IsDead && down.Add(member))
                    Downed++;
                else if (!combat.IsDead)
                    down.Remove(member);
            }
        }

        public override string ToString() =>
            FormattableString.Invariant(
                $"the party lost {Lost:0} of {Full:0} hp, its lowest member at {Lowest:P0}, {Downed} down"
            );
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

    internal static bool Suspicious(string line) =>
        line.StartsWith("Error", StringComparison.Ordinal)
        || BattleScenario.MissingMarks.Any(mark => line.Contains(mark, StringComparison.OrdinalIgnoreCase));

    // Every battle quest of the chapters in the order a player opens them: the first level of each quest through
    // both chapters, then the harder levels in the same order.
    internal static List<(uint quest, uint level)> BattleQuests()
    {
        var battles = MasterQuestExtension
            .GetInstance()
            .FindAll(row => row.Category == QuestCategory.BATTLE && row.Type == QuestType.MAIN)
            .OrderBy(row => row.MasterChapterId)
            .ThenBy(row => row.Number)
            .Select(row => row.Id)
            .ToList();
        return MasterQuestLevelExtension
            .GetInstance()
            .FindAll(row => battles.Contains(row.MasterQuestId))
            .OrderBy(row => row.QuestLevel)
            .ThenBy(row => battles.IndexOf(row.MasterQuestId))
            .Select(row => (row.MasterQuestId, row.QuestLevel))
            .ToList();
    }
}
