using System.Globalization;
using System.Text.Json;
using Microsoft.Data.Sqlite;
using Scenarios.Battle;
using Scenarios.Runner;

namespace Scenarios.Durability;

/// <summary>
/// The game killed at seeded random moments around the requests of the home's screens (the gift box's
/// receipt, a mission's receipt, a market exchange, a draw, a weapon's sale, a training: <see cref="RoadErrands"/>),
/// each time started again on the same data folder with the errands that the server does not yet hold. After the
/// kills a start runs the rest to its end: it must work, and what the server holds must be exactly what one road of
/// all the errands, played once on a folder of its own, left there: each errand's gain and cost counted once, none
/// lost and none twice. KILL_SEED and KILL_ROUNDS choose the run.
/// </summary>
public sealed class KillErrandsScenario : KillScenario
{
    public override string Name => "kill-errands";

    public override string Description =>
        "kills the game while it sends the draw, sale, training, mission, gift and market requests; each holds once";

    public override async Task Run(ScenarioContext context)
    {
        var (rounds, random, folder) = await Prepare(context);
        var road = await ChildRuns.RunToEnd(context, folder, 0, "the first run to home", tutorialCleared: true);
        var id = ChildRuns.PlayerOf(road);
        var targets = Targets.Of(State(folder, id));

        // The road of every errand once, on a folder of its own: how long each step lasts, and what it leaves.
        var rehearsal = Path.Combine(context.DataFolder, "rehearsal");
        Directory.CreateDirectory(rehearsal);
        var first = await ChildRuns.RunToEnd(
            context,
            rehearsal,
            0,
            "the rehearsal's run to home",
            tutorialCleared: true
        );
        var rehearsed = ChildRuns.PlayerOf(first);
        ScenarioContext.Assert(
            Targets.Of(State(rehearsal, rehearsed)) == targets,
            "two new players start with the same records"
        );
        var spans = await ChildRuns.Rehearse(
            context,
            rehearsal,
            0,
            tutorialCleared: true,
            Errands(Remaining(State(rehearsal, rehearsed), targets), targets)
        );
        var expected = Holdings(rehearsal, rehearsed);
        ScenarioContext.Assert(
            Remaining(State(rehearsal, rehearsed), targets).Count == 0,
            "the rehearsal leaves no errand undone"
        );
        Console.Out.WriteLine(
            $"  the steps' lengths: {string.Join(", ", spans.Select(span => $"{span.step} {span.length.TotalSeconds:0.000} s"))}"
        );

        for (var round = 0; round < rounds; round++)
        {
            var left = Remaining(State(folder, id), targets);
            if (left.Count == 0)
                break;
            // A kill while the request is on its way with the game standing still before its answer, or just
            // after its answer came; mostly at one of the next two errands, so that a run has kills at each.
            var errand = left[random.Next(Math.Min(2, left.Count))];
            var standStill = random.Next(2) == 0;
            var step = (standStill ? "errand-held " : "errand-answered ") + errand;
            var delay = standStill
                ? TimeSpan.FromMilliseconds(random.Next(150))
                : ChildRuns.LengthOf(spans, step, TimeSpan.FromSeconds(0.2)) * random.NextDouble();
            var settings = Errands(left, targets);
            if (standStill)
                settings[RoadErrands.HoldSetting] = errand;
            var (killed, steps) = await ChildRuns.KillAt(context, folder, 0, step, delay, settings: settings);
            var verdict = killed ? "killed" : "ran to its end";
            Console.Out.WriteLine(
                $"  kill {round + 1}: aimed at {step} + {delay.TotalMilliseconds:0} ms: {verdict} after {string.Join(" > ", steps.Where(mark => mark.StartsWith("errand", StringComparison.Ordinal)))}"
            );
        }
        var rest = Remaining(State(folder, id), targets);
        await ChildRuns.RunToEnd(context, folder, 0, "the start after the kills", settings: Errands(rest, targets));
        Console.Out.WriteLine($"  the last start did: {string.Join(", ", rest)}");

        var records = ServerRecords.Read(folder, BattleSteps.QuestId);
        ScenarioContext.Assert(records.Players.Count == 1, "the kills made no second player");
        ScenarioContext.Assert(
            Remaining(State(folder, id), targets).Count == 0,
            "every errand is done: " + string.Join(", ", Remaining(State(folder, id), targets))
        );
        var held = Holdings(folder, id);
        ScenarioContext.Assert(
            held == expected,
            $"the server holds what one road of the errands leaves:\n  expected {expected}\n  held     {held}"
        );
        Console.Out.WriteLine($"  held: {held}");
    }

    /// <summary>The records the errands work on, the same for every new player: the weapon to sell (the first that
    /// nobody wears), the character to train (the first party's first) and the item it is trained with.</summary>
    private sealed record Targets(uint Vek, uint Character, uint Item)
    {
        public static Targets Of(JsonElement state)
        {
            var worn = state
                .GetProperty("vekSlots")
                .EnumerateArray()
                .Select(slot => slot.GetProperty("vek_id").GetUInt32())
                .ToHashSet();
            var vek = state
                .GetProperty("veks")
                .EnumerateArray()
                .Select(record => record.GetProperty("id").GetUInt32())
                .Where(record => !worn.Contains(record))
                .Min();
            var character = state.GetProperty("partySlots")[0].GetProperty("character_id").GetUInt32();
            var item = state
                .GetProperty("items")
                .EnumerateArray()
                .First(record => record.GetProperty("master_item_id").GetUInt32() == 1)
                .GetProperty("id")
                .GetUInt32();
            return new Targets(vek, character, item);
        }
    }

    private static JsonElement State(string folder, ulong id) =>
        JsonDocument.Parse(ServerRecords.Read(folder, BattleSteps.QuestId).Find(id)!.State).RootElement;

    /// <summary>The errands whose work the server does not yet hold, in their order.</summary>
    private static List<string> Remaining(JsonElement state, Targets targets)
    {
        var left = new List<string>();
        if (state.GetProperty("gifts").EnumerateArray().Any(gift => gift.GetProperty("is_receive").GetInt32() == 0))
            left.Add("gift");
        if (
            !state
                .GetProperty("receivedMissionIds")
                .EnumerateArray()
                .Any(mission => mission.GetUInt32() == RoadErrands.Mission)
        )
            left.Add("mission");
        if (
            !state
                .GetProperty("shops")
                .EnumerateArray()
                .Any(shop => shop.GetProperty("master_shop_item_id").GetUInt32() == RoadErrands.MarketRow)
        )
            left.Add("market");
        if (state.GetProperty("lotteryDraws").GetInt32() == 0)
            left.Add("draw");
        if (state.GetProperty("veks").EnumerateArray().Any(vek => vek.GetProperty("id").GetUInt32() == targets.Vek))
            left.Add("sale");
        if (
            state
                .GetProperty("characters")
                .EnumerateArray()
                .Single(character => character.GetProperty("id").GetUInt32() == targets.Character)
                .GetProperty("exp")
                .GetInt32() == 0
        )
            left.Add("training");
        return left;
    }

    private static Dictionary<string, string> Errands(IEnumerable<string> errands, Targets targets) =>
        new()
        {
            [RoadErrands.Setting] = string.Join(
                ",",
                errands.Select(errand =>
                    errand switch
                    {
                        "sale" => $"sale:{targets.Vek}",
                        "training" => $"training:{targets.Character}:{targets.Item}",
                        _ => errand,
                    }
                )
            ),
        };

    /// <summary>What the errands gain and spend, as one line: tips, crenn, gems and their ledger, items, the
    /// missions received, the market's counts, the draws, the weapons held, the trained character and the gifts.</summary>
    private static string Holdings(string folder, ulong id)
    {
        var state = State(folder, id);
        var profile = state.GetProperty("profile");
        string Join(IEnumerable<string> parts) => string.Join(" ", parts.Order(StringComparer.Ordinal));
        var items = Join(
            state
                .GetProperty("items")
                .EnumerateArray()
                .Select(item => $"{item.GetProperty("master_item_id")}x{item.GetProperty("amount")}")
        );
        var shops = Join(
            state
                .GetProperty("shops")
                .EnumerateArray()
                .Select(shop => $"{shop.GetProperty("master_shop_item_id")}x{shop.GetProperty("count")}")
        );
        var draws = Join(
            state
                .GetProperty("lotteryCounts")
                .EnumerateArray()
                .Select(count => $"{count.GetProperty("price_id")}x{count.GetProperty("count")}")
        );
        var veks = state.GetProperty("veks").EnumerateArray().Sum(vek => vek.GetProperty("amount").GetInt32());
        var character = state
            .GetProperty("characters")
            .EnumerateArray()
            .Select(record => $"{record.GetProperty("level")}/{record.GetProperty("exp")}");
        var gifts = state
            .GetProperty("gifts")
            .EnumerateArray()
            .Count(gift => gift.GetProperty("is_receive").GetInt32() == 1);
        var missions = Join(
            state.GetProperty("receivedMissionIds").EnumerateArray().Select(mission => mission.ToString())
        );
        return $"tips {profile.GetProperty("tip")}, crenn {profile.GetProperty("crenn")}, gems {Gems(folder, id)}, "
            + $"items {items}, missions {missions}, market {shops}, draws {state.GetProperty("lotteryDraws")} ({draws}), "
            + $"weapons {veks}, characters {string.Join(" ", character)}, gifts received {gifts}";
    }

    // The player's gems, paid and free, and the rows of their ledger.
    private static string Gems(string folder, ulong id)
    {
        using var connection = new SqliteConnection(
            new SqliteConnectionStringBuilder
            {
                DataSource = ServerRecords.DatabaseOf(folder),
                Mode = SqliteOpenMode.ReadOnly,
                Pooling = false,
            }.ToString()
        );
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText =
            "SELECT (SELECT paid || '/' || free FROM wallets WHERE player_id = $id), "
            + "(SELECT COUNT(*) FROM gem_history WHERE player_id = $id)";
        command.Parameters.AddWithValue("$id", (long)id);
        using var reader = command.ExecuteReader();
        reader.Read();
        return reader.GetString(0) + " in " + reader.GetInt64(1).ToString(CultureInfo.InvariantCulture) + " rows";
    }
}
