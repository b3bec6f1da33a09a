using System.Diagnostics;
using System.Text;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using Server.Hosting;
using Server.Tests.Support;
using Xunit.Abstractions;

namespace Server.Tests;

/// <summary>
/// A server with many players: the unsigned account route makes few of them, and slowly, and the routes that look
/// across players, or into tables every player writes to, answer as fast with ten thousand of them as with a handful.
/// </summary>
public sealed class ManyPlayersTests(ITestOutputHelper output)
{
    static SentRequest Account(string installation) =>
        new(
            HttpMethod.Post,
            ApiRoutes.PaymentAccount,
            Encoding.UTF8.GetBytes($"{{\"installation\":\"{installation}\"}}"),
            new Dictionary<string, string>()
        );

    [Fact]
    public async Task The_account_route_makes_at_most_its_players_in_all_and_in_a_minute_and_a_known_installation_gets_its_own()
    {
        await using var world = await TestWorld.Start(accounts: new AccountLimits(Players: 5, PerMinute: 3));
        for (var i = 0; i < 3; i++)
            Assert.Equal(200, (await world.Send(Account("a" + i))).Code);
        var full = RouteRefusalTests.Snapshot(world, withPipeline: true);
        Assert.Equal(409, (await world.Send(Account("a3"))).Code);
        Assert.Equal(full, RouteRefusalTests.Snapshot(world, withPipeline: true));
        // Asked again, an installation gets the account it has, however many were made.
        Assert.Equal(200, (await world.Send(Account("a0"))).Code);

        world.Clock.Now = world.Clock.Now.AddMinutes(1);
        for (var i = 3; i < 5; i++)
            Assert.Equal(200, (await world.Send(Account("a" + i))).Code);
        world.Clock.Now = world.Clock.Now.AddMinutes(5);
        Assert.Equal(409, (await world.Send(Account("a5"))).Code);
        Assert.Equal(200, (await world.Send(Account("a4"))).Code);
    }

    [Fact]
    public async Task A_burst_of_new_installations_gets_thirty_accounts_a_minute()
    {
        await using var world = await TestWorld.Start();
        var codes = new List<int>();
        for (var i = 0; i < 40; i++)
            codes.Add((await world.Send(Account("burst" + i))).Code);
        Assert.Equal(30, codes.Count(code => code == 200));
        Assert.All(codes.Skip(30), code => Assert.Equal(409, code));
    }

    const int Crowd = 10_000;
    const ulong FirstCrowdId = 200_000_001;

    [Fact]
    public async Task Followers_an_event_ranking_and_the_gem_history_take_no_longer_with_ten_thousand_players()
    {
        await using var world = await TestWorld.Start();
        var player = await world.NewPlayer();
        var fan = await world.NewPlayer();
        Assert.Equal(200, (await fan.Post(ApiRoutes.FriendFollow, new { follow_player_id = player.NumericId })).Code);
        await EventRankingTests.Clear(player, maxDamage: 5_000);
        string[] routes =
        [
            ApiRoutes.FriendRelation,
            ApiRoutes.Fill(ApiRoutes.Event, Tables.RankingEvent.ToString()),
            ApiRoutes.Fill(ApiRoutes.EventRanking, Tables.RankingEvent.ToString()) + "?page=1",
            ApiRoutes.Fill(ApiRoutes.PaymentHistory, "0", "50"),
        ];
        var few = await Fastest(player, routes);
        var ownRank = await OwnRank(player);

        // Ten thousand players kept by an earlier version of the server, which read them all for these routes: each
        // follows the next, and all have played the event, half of them better than the player.
        var bestScore = OwnScore(world, player);
        AddCrowd(world, player, bestScore);
        await world.Restart();
        player.Restart("5252");
        var many = await Fastest(player, routes);
        for (var i = 0; i < routes.Length; i++)
            output.WriteLine(
                $"{routes[i]}: {few[i].TotalMilliseconds:F1} ms with 2 players, "
                    + $"{many[i].TotalMilliseconds:F1} ms with {Crowd + 2}"
            );

        // The answers are those of the crowd: the one follower still, and a rank behind the better half.
        var relation = (await player.Get(ApiRoutes.FriendRelation)).Data;
        Assert.Equal(
            [fan.Id],
            relation.GetProperty("follower_player_ids").EnumerateArray().Select(id => id.GetString())
        );
        Assert.Equal(ownRank + Crowd / 2, await OwnRank(player));
        var ranking = (await player.Get(routes[2])).Data;
        Assert.True(ranking.GetProperty("count").GetUInt32() > Crowd);
        for (var i = 0; i < routes.Length; i++)
            Assert.True(
                many[i] < few[i] * 3 + TimeSpan.FromMilliseconds(15),
                $"{routes[i]} took {many[i].TotalMilliseconds:F1} ms with {Crowd} players, "
                    + $"{few[i].TotalMilliseconds:F1} ms without"
            );
    }

    static async Task<uint> OwnRank(Player player) =>
        (await player.Get(ApiRoutes.Fill(ApiRoutes.Event, Tables.RankingEvent.ToString())))
            .Data.GetProperty("event_ranking")
            .GetProperty("rank")
            .GetUInt32();

    // The fastest of several answers of each route, which the machine's other work delays least.
    static async Task<TimeSpan[]> Fastest(Player player, string[] routes)
    {
        var fastest = routes.Select(_ => TimeSpan.MaxValue).ToArray();
        for (var run = 0; run < 12; run++)
        for (var i = 0; i < routes.Length; i++)
        {
            var watch = Stopwatch.StartNew();
            Assert.Equal(200, (await player.Get(routes[i])).Code);
            fastest[i] = TimeSpan.FromTicks(Math.Min(fastest[i].Ticks, watch.Elapsed.Ticks));
        }
        return fastest;
    }

    static SqliteConnection Open(TestWorld world)
    {
        var connection = new SqliteConnection(
            $"Data Source={Path.Combine(world.Server.Options.DataFolder, "server.db")};Pooling=False"
        );
        connection.Open();
        return connection;
    }

    static uint OwnScore(TestWorld world, Player player)
    {
        using var connection = Open(world);
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT state FROM players WHERE id = $id";
        command.Parameters.AddWithValue("$id", (long)player.NumericId);
        var state = JsonNode.Parse((string)command.ExecuteScalar()!)!;
        return state["eventRankings"]!.AsArray().Single()!["score"]!.GetValue<uint>();
    }

    // The crowd's documents are the player's own under other ids, written straight into the file, and the index
    // of the version that reads them is built at its next start.
    static void AddCrowd(TestWorld world, Player player, uint score)
    {
        using var connection = Open(world);
        using var transaction = connection.BeginTransaction();
        string template;
        using (var read = connection.CreateCommand())
        {
            read.Transaction = transaction;
            read.CommandText = "SELECT state FROM players WHERE id = $id";
            read.Parameters.AddWithValue("$id", (long)player.NumericId);
            template = (string)read.ExecuteScalar()!;
        }
        using var insert = connection.CreateCommand();
        insert.Transaction = transaction;
        insert.CommandText = "INSERT INTO players (id, state) VALUES ($id, $state)";
        var id = insert.Parameters.Add("$id", SqliteType.Integer);
        var state = insert.Parameters.Add("$state", SqliteType.Text);
        // Each with the gem history of the player's own start.
        using var history = connection.CreateCommand();
        history.Transaction = transaction;
        history.CommandText =
            "INSERT INTO gem_history (player_id, type, paid_change, free_change, reason, at) "
            + "SELECT $id, type, paid_change, free_change, reason, at FROM gem_history WHERE player_id = $template";
        var historyId = history.Parameters.Add("$id", SqliteType.Integer);
        history.Parameters.AddWithValue("$template", (long)player.NumericId);
        for (var i = 0; i < Crowd; i++)
        {
            var document = JsonNode.Parse(template)!;
            var own = FirstCrowdId + (ulong)i;
            document["profile"]!["id"] = own;
            document["follows"] = new JsonArray(own + 1);
            var best = document["eventRankings"]!.AsArray().Single()!;
            best["score"] = i % 2 == 0 ? score + 1 + (uint)i : Math.Max(score, 1) - 1;
            id.Value = (long)own;
            state.Value = document.ToJsonString();
            insert.ExecuteNonQuery();
            historyId.Value = (long)own;
            history.ExecuteNonQuery();
        }
        using (var forget = connection.CreateCommand())
        {
            forget.Transaction = transaction;
            forget.CommandText = "DELETE FROM counters WHERE name = 'player_index'";
            forget.ExecuteNonQuery();
        }
        transaction.Commit();
    }
}
