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
/// printed are reported; an error, or a line about a missing asset, effect or sound, fails the run.
/// </summary>
public sealed class AllQuestsScenario : Scenario
{
    public override string Name => "all-quests";

    public override string Description =>
        "every battle quest and level clears on auto play with no error and no missing asset, effect or sound";

    // Long: it plays every quest to its clear, so full runs leave it out.
    public override bool Long => true;

    // The party that fights them all: the starters trained to the level the last quests ask for.
    private const int TrainedLevel = 30;

    // Five minutes of game time at 60 frames a second, the longest time limit of the quests.
    private const int ClearBudget = 300 * 60 + 600;

    // What the log says when a named thing is not there: a bundle or asset, an effect, a sound or a music entry.
    private static readonly string[] MissingMarks =
    [
        "missing",
        "not found",
        "no such",
        "unknown effect",
        "unknown sound",
        "could not load",
        "failed to load",
    ];

    public override async Task Run(ScenarioContext context)
    {
        var lines = new List<string>();
        void Heard(LogMessage message) => lines.Add($"{message.level}: {message.text}");
        Log.messageLogged += Heard;
        try
        {
            await Play(context, lines);
        }
        finally
        {
            Log.messageLogged -= Heard;
        }
    }

    private static async Task Play(ScenarioContext context, List<string> lines)
    {
        var (kernel, services) = await BattleSteps.Home(context, fullDownload: true, starterLevel: TrainedLevel);
        await BattleSteps.LoadQuestTables(context);
        var quests = BattleQuests();
        ScenarioContext.Assert(quests.Count > 0, "the quest tables have battle quests");
        var faults = new List<string>();
        foreach (var (questId, level) in quests)
        {
            lines.Clear();
            Console.Out.WriteLine($"quest {questId} level {level}: starting at frame {context.Frame}");
            await BattleSteps.EnterBattle(context, kernel, questId, (int)level, armed: true);
            await BattleSteps.StageBuilt(context, kernel);
            var started = kernel.Time.GameTime;
            var autoOn = false;
            bool Ended() =>
                Active<BattleResultScoreState>(kernel) is not null
                || Active<BattleOnlineContinueState>(kernel) is not null;
            var deadline = context.Frame + ClearBudget;
            while (!Ended() && context.Frame < deadline)
            {
                if (Active<BattleOnlineScenarioState>(kernel) is not null)
                    await context.Click(new Vector2(375f, 500f));
                else if (!autoOn && Active<BattleOnlinePlayingState>(kernel) is { } playing)
                    autoOn = playing.ToggleAutoMode();
                await context.Frames(20);
            }
            var seconds = kernel.Time.GameTime - started;
            var cleared = Active<BattleResultScoreState>(kernel) is not null;
            var suspicious = lines.Where(Suspicious).ToList();
            Console.Out.WriteLine(
                $"quest {questId} level {level}: {(cleared ? "cleared" : "not cleared")} in {seconds:0.0} s"
                    + $" of game time, auto {(autoOn ? "on" : "never on")}, {lines.Count} log lines"
            );
            foreach (var line in suspicious)
                Console.Out.WriteLine("  " + line);
            if (!cleared)
                faults.Add($"quest {questId} level {level} was not cleared");
            if (suspicious.Count > 0)
                faults.Add($"quest {questId} level {level} logged {suspicious.Count} faults");
            ScenarioContext.Assert(cleared, $"quest {questId} level {level} is cleared on auto play");
            await context.Checkpoint($"{questId}-{level}-result");
            await BattleSteps.LeaveResult(context, kernel);
        }
        ScenarioContext.Assert(faults.Count == 0, string.Join("; ", faults));
        await Stop(context, services);
    }

    private static bool Suspicious(string line) =>
        line.StartsWith("Error", StringComparison.Ordinal)
        || MissingMarks.Any(mark => line.Contains(mark, StringComparison.OrdinalIgnoreCase));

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
