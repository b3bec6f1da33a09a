using System.Text.Json;
using Microsoft.Data.Sqlite;
using Scenarios.Battle;
using Scenarios.Runner;

namespace Scenarios.Durability;

/// <summary>
/// A purchase of gems killed at seeded moments, each time started again on the same data folder: with the order
/// open and not yet bought; written down and sent while the server has not yet taken it; taken by the server while
/// the game has not yet read the answer; and answered. Each next start must work; a purchase that was written down
/// is completed by it, and at the end every purchase that was sent is granted exactly once, its gems counted once, and
/// nothing is left pending. KILL_SEED and KILL_ROUNDS choose the run.
/// </summary>
public sealed class KillPurchaseScenario : KillScenario
{
    private enum Moment
    {
        // The confirmation shows the opened order; the buy was never touched.
        Ordered,

        // The purchase is written down and sent; the server is held before it takes it.
        Sent,

        // The server has granted it; the game's frames stand still before the answer is read.
        Granted,

        // The game has read the answer and shows the new balance.
        Answered,
    }

    private static readonly TimeSpan ServerLimit = TimeSpan.FromMinutes(2);

    public override string Name => "kill-purchase";

    public override string Description =>
        "kills the game during a purchase of gems; the next start completes it, granted once, nothing left pending";

    public override async Task Run(ScenarioContext context)
    {
        var (rounds, random, folder) = await Prepare(context);
        var gate = Path.Combine(context.DataFolder, "buy");
        var first = await ChildRuns.RunToEnd(context, folder, 0, "the first start", tutorialCleared: true);
        var id = ChildRuns.PlayerOf(first);
        // How long the way home after the answer lasts here and now, from a purchase on a folder of its own: a kill
        // after the answer falls within it.
        var spans = await ChildRuns.Rehearse(
            context,
            Path.Combine(context.DataFolder, "rehearsal"),
            0,
            tutorialCleared: true,
            new Dictionary<string, string> { [RoadToHomeScenario.PurchasesSetting] = "1" }
        );
        var answerToHome = ChildRuns.LengthOf(spans, "purchase-granted", TimeSpan.FromSeconds(2));

        var granted = 0;
        for (var round = 0; round < rounds; round++)
        {
            var moment = (Moment)random.Next(Enum.GetValues<Moment>().Length);
            var delay =
                moment == Moment.Answered
                    ? answerToHome * random.NextDouble()
                    : TimeSpan.FromSeconds(random.NextDouble() * 2);
            File.Delete(gate);
            var steps = await KillAt(context, folder, gate, moment, delay);
            granted += moment == Moment.Ordered ? 0 : 1;
            var pending = PendingPurchase(folder);
            var records = ServerRecords.Read(folder, BattleSteps.QuestId);
            Console.Out.WriteLine(
                $"  purchase, kill {round + 1} {moment} + {delay.TotalSeconds:0.0} s: after {string.Join(" > ", steps)};"
                    + $" {records.Purchases} granted, pending {(pending.Length == 0 ? "none" : pending)}"
            );
            // What was written down before the server answered is still written down; what the game saw
            // answered is crossed out.
            ScenarioContext.Assert(
                (pending.Length > 0) == moment is Moment.Sent or Moment.Granted,
                $"after a kill {moment}, the record of the pending purchase is {(pending.Length > 0 ? "kept" : "gone")}"
            );
            // The kill before the server took it leaves that purchase to the next start.
            var taken = moment == Moment.Sent ? granted - 1 : granted;
            ScenarioContext.Assert(
                records.Purchases == taken && records.PaidGems == taken * RoadToHomeScenario.PackGems,
                $"after a kill {moment}, the server granted {records.Purchases} purchases and holds {records.PaidGems}"
                    + $" paid gems, for {taken} taken"
            );
        }

        // The last start completes what was left pending, then buys once more, to a balance that counts each once.
        var last = await ChildRuns.RunToEnd(
            context,
            folder,
            0,
            "the start after the purchase's kills",
            tutorialCleared: true,
            settings: new Dictionary<string, string> { [RoadToHomeScenario.PurchasesSetting] = "1" }
        );
        granted++;
        Console.Out.WriteLine($"  purchase, last start: {string.Join(" > ", last)}");
        var shown = last.Last(mark => mark.StartsWith("purchase-granted ", StringComparison.Ordinal));
        var after = ServerRecords.Read(folder, BattleSteps.QuestId);
        ScenarioContext.Assert(
            after.Purchases == granted && after.PaidGems == granted * RoadToHomeScenario.PackGems,
            $"the server granted {after.Purchases} purchases and holds {after.PaidGems} paid gems for {granted} sent"
        );
        ScenarioContext.Assert(
            shown == $"purchase-granted {granted * RoadToHomeScenario.PackGems}",
            $"the game shows each purchase's gems once: {shown}"
        );
        ScenarioContext.Assert(PendingPurchase(folder).Length == 0, "no purchase is left pending");
        ScenarioContext.Assert(
            after.Players.Count == 1 && after.Find(id) is not null,
            "the kills made no second player"
        );
        Console.Out.WriteLine($"  purchases: {granted} sent, {after.Purchases} granted, {after.PaidGems} paid gems");
    }

    // Starts the game to buy once and kills it at the moment; the gate file lets the buy go on, the server's
    // database held meanwhile where the moment needs it.
    private static async Task<IReadOnlyList<string>> KillAt(
        ScenarioContext context,
        string folder,
        string gate,
        Moment moment,
        TimeSpan delay
    )
    {
        var settings = new Dictionary<string, string> { [RoadToHomeScenario.PurchasesSetting] = "1" };
        if (moment is not Moment.Answered)
            settings[RoadToHomeScenario.PurchaseGateSetting] = gate;
        if (moment is Moment.Granted)
            settings[RoadToHomeScenario.PurchaseHoldSetting] = "1";
        using var child = ChildGame.Start(folder, 0, tutorialCleared: true, settings: settings);
        // A game that reached the step and then ended well by itself, before the delay was up, was as good as killed
        // there, when that may be (after the answer, nothing is left to go wrong but the way home).
        async Task Reach(string step, TimeSpan after, bool mayEnd = false)
        {
            await ChildRuns.Wait(
                context,
                () => child.Ended || child.MarkedAt(step) is { } at && child.Elapsed >= at + after,
                $"the game to reach {step}"
            );
            if (child.Ended && !(mayEnd && child.MarkedAt(step) is not null && child.ExitCode == 0))
                throw new ScenarioFailure(
                    FailureKind.Assertion,
                    $"the game ended before {step} (exit code {child.ExitCode}):\n{child.Output}"
                );
        }
        switch (moment)
        {
            case Moment.Ordered:
                await Reach("purchase-order", delay);
                break;
            case Moment.Sent:
                await Reach("purchase-order", TimeSpan.Zero);
                using (var hold = Hold(folder))
                {
                    File.WriteAllText(gate, "");
                    await Reach("purchase-pending", delay);
                    child.Kill();
                }
                break;
            case Moment.Granted:
                await Reach("purchase-order", TimeSpan.Zero);
                var before = ServerRecords.Read(folder, BattleSteps.QuestId).Purchases;
                using (var hold = Hold(folder))
                {
                    File.WriteAllText(gate, "");
                    await Reach("purchase-pending", TimeSpan.Zero);
                }
                var clock = System.Diagnostics.Stopwatch.StartNew();
                await ChildRuns.Wait(
                    context,
                    () =>
                        clock.Elapsed > ServerLimit
                        || ServerRecords.Read(folder, BattleSteps.QuestId).Purchases > before,
                    "the server to grant the purchase"
                );
                ScenarioContext.Assert(clock.Elapsed <= ServerLimit, "the server grants the purchase it was sent");
                await ChildRuns.Wait(context, () => clock.Elapsed >= delay, "the kill's moment");
                break;
            case Moment.Answered:
                await Reach("purchase-granted", delay, mayEnd: true);
                break;
        }
        child.Kill();
        return child.Steps;
    }

    // The server's database held for writing, as a long request of another would: the game's server waits on it
    // before it takes any request, until this is disposed.
    private static IDisposable Hold(string folder)
    {
        var connection = new SqliteConnection(
            new SqliteConnectionStringBuilder
            {
                DataSource = ServerRecords.DatabaseOf(folder),
                Mode = SqliteOpenMode.ReadWrite,
                Pooling = false,
            }.ToString()
        );
        connection.Open();
        var transaction = connection.BeginTransaction(deferred: false);
        return new Held(connection, transaction);
    }

    private sealed class Held(SqliteConnection connection, SqliteTransaction transaction) : IDisposable
    {
        public void Dispose()
        {
            transaction.Rollback();
            transaction.Dispose();
            connection.Dispose();
        }
    }

    // The purchase the game's settings hold as sent and not yet answered, or "".
    private static string PendingPurchase(string folder)
    {
        var path = Path.Combine(folder, "data", Engine.Settings.FileName);
        if (!File.Exists(path))
            return "";
        using var document = JsonDocument.Parse(File.ReadAllBytes(path));
        return document.RootElement.TryGetProperty(PaymentStandIn.PendingPurchaseSetting, out var pending)
            ? pending.GetString() ?? ""
            : "";
    }
}
