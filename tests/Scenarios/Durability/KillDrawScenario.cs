using System.Text.Json;
using Scenarios.Battle;
using Scenarios.Runner;

namespace Scenarios.Durability;

/// <summary>
/// The day's free draw killed while its movie plays: the server has granted it and the game has not yet shown what
/// came out. The next start opens the lottery, which plays that draw again to its result; nothing is drawn twice, and
/// the draw is not offered again after it has been shown.
/// </summary>
public sealed class KillDrawScenario : KillScenario
{
    private const int FreeDrawItems = 11;

    public override string Name => "kill-draw";

    public override string Description =>
        "kills the game during a draw's movie; the next visit to the lottery shows that draw's result, drawn once";

    // One kill at one moment, the movie's: three short starts of the game.
    public override bool Long => false;

    public override async Task Run(ScenarioContext context)
    {
        var (_, _, folder) = await Prepare(context);
        var first = await ChildRuns.RunToEnd(context, folder, 0, "the first start", tutorialCleared: true);
        var id = ChildRuns.PlayerOf(first);

        using (var child = ChildGame.Start(folder, 0, tutorialCleared: true, settings: Draw("movie")))
        {
            await ChildRuns.Wait(context, () => child.Ended || child.MarkedAt("draw-movie") is not null, "the movie");
            ScenarioContext.Assert(!child.Ended, $"the game ended before the movie:\n{child.Output}");
            child.Kill();
            Console.Out.WriteLine($"  draw, killed in its movie after {string.Join(" > ", child.Steps)}");
        }
        ScenarioContext.Assert(Draws(folder, id) == 1, $"the server granted the draw once ({Draws(folder, id)})");

        var visit = await ChildRuns.RunToEnd(
            context,
            folder,
            0,
            "the start after the draw's kill",
            tutorialCleared: true,
            settings: Draw("visit")
        );
        Console.Out.WriteLine($"  draw, the next visit: {string.Join(" > ", visit)}");
        ScenarioContext.Assert(visit.Contains("draw-replayed"), "the next visit plays the unshown draw again");
        ScenarioContext.Assert(
            visit.Contains($"draw-result {FreeDrawItems}"),
            "the next visit shows the draw's eleven results"
        );
        ScenarioContext.Assert(visit.Contains("draw-crossed-out"), "a shown draw is no longer kept to show");
        ScenarioContext.Assert(Draws(folder, id) == 1, $"showing it drew nothing more ({Draws(folder, id)})");
    }

    private static Dictionary<string, string> Draw(string how) => new() { [RoadToHomeScenario.DrawSetting] = how };

    private static int Draws(string folder, ulong id) =>
        JsonDocument
            .Parse(ServerRecords.Read(folder, BattleSteps.QuestId).Find(id)!.State)
            .RootElement.GetProperty("lotteryDraws")
            .GetInt32();
}
