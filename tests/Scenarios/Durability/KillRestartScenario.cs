using Scenarios.Battle;
using Scenarios.Runner;

namespace Scenarios.Durability;

/// <summary>
/// The game killed at seeded random moments, each time started again on the same data folder: first during a new
/// player's first run (splash to home), then during a quest's end. Each kill aims at a step and falls within it, as
/// long as a rehearsal of the whole road on a folder of its own found that step to last. After each series a start runs to its end: it
/// must work, and what the server had taken must be there exactly once: each tutorial step once for the one player,
/// and no more clears of the quest than quest ends were sent (no fewer than were answered). KILL_SEED and
/// KILL_ROUNDS choose the run; KILL_QUESTS_ONLY=1 starts from a player who has the tutorial cleared and kills only
/// during the quest's ends.
/// </summary>
public sealed class KillRestartScenario : KillScenario
{
    // The steps the road marks during a first run, at which kills are aimed.
    private static readonly string[] FirstRunSteps =
    [
        "body",
        "terms",
        "title",
        "battle",
        "story SCENARIO_1",
        "movie",
        "name",
        // The guided half after the name (its story, the home's, draw's, party's and quest's guides, the second
        // battle): one step of the road, the longest of the first run.
        "guide",
        "home",
    ];

    // And during a quest: its start, the end being sent, the answer shown.
    private static readonly string[] QuestSteps = ["quest", "quest-end", "quest-end", "quest-answered"];

    public override string Name => "kill-restart";

    public override string Description =>
        "kills the game at random moments of the first run and of a quest's end; the next start works, nothing twice";

    public override async Task Run(ScenarioContext context)
    {
        var (rounds, random, folder) = await Prepare(context);
        var questsOnly = Environment.GetEnvironmentVariable("KILL_QUESTS_ONLY") == "1";

        // With a display, the program itself first: killed during its own start (the folder's lock, the log, the
        // local server's keys and database, the settings it is handed, the splash), then closed as a user closes it.
        if (!questsOnly && Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 })
        {
            for (var round = 0; round < rounds; round++)
            {
                var delay = TimeSpan.FromSeconds(1 + random.NextDouble() * 20);
                var ran = await ChildRuns.KillProgram(context, folder, delay);
                Console.Out.WriteLine($"  the program, kill {round + 1} after {delay.TotalSeconds:0.0} s: {ran}");
            }
        }

        // How long each step lasts here and now, from a road played once to its end on a folder of its own: each kill
        // falls at a random moment within the step it aims at.
        var spans = await ChildRuns.Rehearse(
            context,
            Path.Combine(context.DataFolder, "rehearsal"),
            1,
            tutorialCleared: questsOnly
        );
        Console.Out.WriteLine(
            $"  the steps' lengths: {string.Join(", ", spans.Select(span => $"{span.step} {span.length.TotalSeconds:0.0} s"))}"
        );
        TimeSpan Within(string step, double fallbackSeconds) =>
            ChildRuns.LengthOf(spans, step, TimeSpan.FromSeconds(fallbackSeconds)) * random.NextDouble();

        // The kills go along the road in its order: a start after a kill goes on from where the server had the player,
        // so a step before that one would never come again.
        var aims = Enumerable
            .Range(0, questsOnly ? 0 : rounds)
            .Select(_ => random.Next(FirstRunSteps.Length))
            .Order()
            .Select(index => (step: FirstRunSteps[index], delay: Within(FirstRunSteps[index], 6)))
            .ToArray();
        for (var round = 0; round < aims.Length; round++)
        {
            var (step, delay) = aims[round];
            var (killed, steps) = await ChildRuns.KillAt(context, folder, 0, step, delay);
            Report($"first run, kill {round + 1}", step, delay, killed, steps);
        }
        var road = await ChildRuns.RunToEnd(
            context,
            folder,
            0,
            "the start after the first run's kills",
            tutorialCleared: questsOnly
        );
        Report("first run, last start", "", TimeSpan.Zero, false, road);
        var id = ChildRuns.PlayerOf(road);
        var records = ServerRecords.Read(folder, BattleSteps.QuestId);
        var player = records.Find(id)
            ?? throw new ScenarioFailure(FailureKind.Assertion, $"the server has no player {id}");
        ScenarioContext.Assert(
            player.TutorialSteps.Count == player.TutorialSteps.Distinct().Count(),
            $"each tutorial step is stored once: {string.Join(", ", player.TutorialSteps)}"
        );
        // The last start reached the home only with the tutorial complete, as the server's progress told it.
        ScenarioContext.Assert(questsOnly || player.Name.Length > 0, "the player's name is stored");
        ScenarioContext.Assert(
            records.Players.Count == 1,
            $"the kills made no second player: {string.Join("; ", records.Players.Select(Describe))}"
        );

        // A quest's end: the clears the server counted lie between the answers seen and the ends sent.
        var before = player.Clears;
        var sent = 0;
        var answered = 0;
        for (var round = 0; round < rounds; round++)
        {
            var step = QuestSteps[random.Next(QuestSteps.Length)];
            var delay = Within(step, 3);
            var (killed, steps) = await ChildRuns.KillAt(context, folder, 1, step, delay);
            Report($"quest, kill {round + 1}", step, delay, killed, steps);
            sent += steps.Count(mark => mark == "quest-end");
            answered += steps.Count(mark => mark.StartsWith("quest-answered", StringComparison.Ordinal));
        }
        var last = await ChildRuns.RunToEnd(context, folder, 1, "the start after the quest's kills");
        Report("quest, last start", "", TimeSpan.Zero, false, last);
        sent += last.Count(mark => mark == "quest-end");
        answered += last.Count(mark => mark.StartsWith("quest-answered", StringComparison.Ordinal));
        var after = ServerRecords.Read(folder, BattleSteps.QuestId);
        var clears = after.Find(id)!.Clears - before;
        ScenarioContext.Assert(
            answered <= clears && clears <= sent,
            $"the server counted {clears} clears for {sent} quest ends sent and {answered} answered"
        );
        ScenarioContext.Assert(after.Players.Count == 1, "the quest's kills made no second player");
        Console.Out.WriteLine($"  quest ends: {sent} sent, {answered} answered, {clears} counted");
    }

    private static void Report(string what, string step, TimeSpan delay, bool killed, IReadOnlyList<string> steps)
    {
        var aim = step.Length == 0 ? "" : $" aimed at {step} + {delay.TotalSeconds:0.0} s:";
        var verdict = killed ? "killed" : "ran to its end";
        Console.Out.WriteLine($"  {what}:{aim} {verdict} after {string.Join(" > ", steps)}");
    }

    private static string Describe(ServerRecords.Player player) =>
        $"{player.Id} \"{player.Name}\" steps {string.Join(",", player.TutorialSteps)}";
}
