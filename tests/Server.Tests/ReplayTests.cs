/*
 * Checks when the server accepts a signed request that it has seen before, or that arrives late,
 * on another route or in another session. A test composes a request through a Player, sends it as
 * its owner, then alters a copy with With or moves it into another session with Carry, and expects
 * 401 or 200. The world's clock is moved by hand, because the signed time decides many cases.
 * Unchanged state is shown by the gem balance or by RouteRefusalTests.Snapshot, and the last tests
 * open the server's database directly to count sessions or to rebuild tables in an older layout.
 */
using Server.Api;
using Server.Tests.Support;

namespace Server.Tests;

/// <summary>A signed request captured on the way and sent again, late, elsewhere or with its unsigned headers changed.</summary>
public sealed class ReplayTests
{
    /// <summary>
    /// Added to quest starts whose effect is watched through the free gem balance, so that a start
    /// run once too often would show as a change in Gems.
    /// </summary>
    static readonly BoostStruct[] PaidBoost =
    [
        new()
        {
            type = 2,
            master_item_id = Tables.BoostItem,
            amount = 1,
        },
    ];

    /// <summary>
    /// Copies the headers before setting one, so the captured request stays as it was and can be
    /// altered again from the same beginning. The indexer adds the header or overwrites it, and
    /// calls can be nested to change two.
    /// </summary>
    static SentRequest With(SentRequest request, string header, string value) =>
        request with
        {
            Headers = new Dictionary<string, string>(request.Headers) { [header] = value },
        };

    /// <summary>
    /// Reads the balance with a signed request of its own, which also moves the player's session on
    /// by one request.
    /// </summary>
    static async Task<int> Gems(Player player) =>
        (await player.Get("payment/balance")).Data.GetProperty("balance_free_gem").GetInt32();

    [Fact]
    public async Task A_captured_paid_start_runs_once_however_its_unsigned_headers_are_changed()
    {
        await using var world = await TestWorld.Start();
        var player = await world.NewPlayer();
        var captured = player.Compose("api/quest/start", QuestCalls.Start(Tables.FirstQuest, PaidBoost));
        Assert.Equal(200, (await player.Send(captured)).Code);
        world.Clock.Now = world.Clock.Now.AddSeconds(5);
        // Besides giving the balance to compare with, this read becomes the session's last
        // request. The captured start is then no longer the last one, so even its unchanged copy
        // below has no claim to a repeated answer.
        var after = await Gems(player);

        // Four ways to send it again: unchanged, with no last signature, with the session's true
        // last signature, and as the first request of a session id not used before. The signature
        // itself is the same in each.
        SentRequest[] replays =
        [
            captured,
            With(captured, "NEMOR-LASTSIGNATURE", ""),
            With(captured, "NEMOR-LASTSIGNATURE", player.LastSignature),
            With(With(captured, "NEMOR-SID", player.Id + "777"), "NEMOR-LASTSIGNATURE", ""),
        ];
        foreach (var replay in replays)
            Assert.Equal(401, (await world.Send(replay)).Code);
        Assert.Equal(after, await Gems(player));
    }

    [Fact]
    public async Task A_signature_made_for_one_route_does_not_pass_on_another()
    {
        await using var world = await TestWorld.Start();
        var player = await world.NewPlayer();
        var home = player.Compose("api/player/edit", new { name = "Ada", comment = "" });
        Assert.Equal(200, (await player.Send(home)).Code);
        // Route, last signature and session are changed while body and signature stay. With a new
        // session id on the next line, neither the session's chain nor its last answer can explain
        // the refusal; the signature has been seen on the other route.
        var elsewhere = With(home with { Route = "api/player/initialize" }, "NEMOR-LASTSIGNATURE", "");
        Assert.Equal(401, (await world.Send(With(elsewhere, "NEMOR-SID", player.Id + "1"))).Code);
    }

    /// <summary>
    /// Two hours behind and two hours ahead, in seconds: -7200 and 7200. Both directions are
    /// refused.
    /// </summary>
    [Theory]
    [InlineData(-2 * 60 * 60)]
    [InlineData(2 * 60 * 60)]
    public async Task A_request_signed_far_from_the_servers_clock_is_refused(int offsetSeconds)
    {
        await using var world = await TestWorld.Start();
        var player = await world.NewPlayer();
        var now = world.Clock.Now;
        // The clock is moved just while the request is signed and is set back before it is sent,
        // so the server judges it at the present time.
        world.Clock.Now = now.AddSeconds(offsetSeconds);
        var late = player.ComposeAtClock(
            "POST",
            "api/quest/start",
            PayloadJson.Encode(QuestCalls.Start(Tables.FirstQuest, PaidBoost))
        );
        world.Clock.Now = now;
        var before = await Gems(player);
        Assert.Equal(401, (await world.Send(late)).Code);
        Assert.Equal(before, await Gems(player));
        // With the signed time emptied the server has nothing to compare with its clock, and the
        // request must be refused rather than let through.
        var unsignedTime = With(player.Compose("api/home", new { }), "NEMOR-CLIENT-TIMESTAMP", "");
        Assert.Equal(401, (await world.Send(unsignedTime)).Code);
    }

    [Fact]
    public async Task Honest_requests_signed_within_one_second_follow_the_chain_and_all_pass()
    {
        await using var world = await TestWorld.Start();
        var player = await world.NewPlayer();
        // Every GET of one second has the same signature; the chain of last signatures tells them apart from replays.
        Assert.Equal(200, (await player.Get("api/home")).Code);
        Assert.Equal(200, (await player.Get("api/quest")).Code);
        Assert.Equal(200, (await player.Post("api/player/edit", new { name = "Ada", comment = "" })).Code);
        Assert.Equal(200, (await player.Get("api/home")).Code);
        // The same route twice within one second still passes, because this request names the one
        // before it as its last signature.
        Assert.Equal(200, (await player.Get("api/home")).Code);
    }

    [Fact]
    public async Task A_client_whose_chain_starts_again_passes_with_a_later_signed_time_though_the_same_second_elsewhere_is_refused()
    {
        await using var world = await TestWorld.Start();
        var player = await world.NewPlayer();
        var now = world.Clock.Now;
        Assert.Equal(200, (await player.Get("api/home")).Code);
        // Back at the title and signed in again, or a new run of the game: no last signature to vouch for the next,
        // and a read of another route in the same second carries the signature the home was answered for.
        player.Restart("4343", forgetSignedTime: true);
        Assert.Equal(401, (await player.Get("api/quest")).Code);
        // The client signs each request a second after the one before when its clock has not moved on.
        world.Clock.Now = now.AddSeconds(1);
        // Signed one second ahead, then sent with the clock set back, which shows that a signed
        // time slightly in the server's future is accepted. The later second gives it a signature
        // that differs from the one seen above.
        var next = player.Compose("GET", "api/quest", null);
        world.Clock.Now = now;
        Assert.Equal(200, (await player.Send(next)).Code);
        Assert.Equal(200, (await player.Get("api/home")).Code);
    }

    [Fact]
    public async Task Two_devices_of_one_player_that_sign_the_same_body_in_the_same_second_are_both_answered_once()
    {
        await using var world = await TestWorld.Start();
        var first = await world.NewPlayer();
        // The same player in a session of its own. Both devices sign for one player, so the same
        // route or body in the same second gives them equal signatures.
        var second = first.OnAnotherDevice("5151");
        var edit = new { name = "Ada", comment = "" };

        // Both devices start at once: the first request of each run.
        Assert.Equal(200, (await first.Get(ApiRoutes.Start)).Code);
        var start = second.Compose("GET", ApiRoutes.Start, null);
        Assert.Equal(200, (await second.Send(start)).Code);
        // A borrowed signature vouches for no other: the second device's chain goes on by a request of its own.
        Assert.Equal(200, (await second.Get(ApiRoutes.Quest)).Code);
        // Later, each in the middle of its own chain: the same route passes, another route with the same signature
        // does not.
        world.Clock.Now = world.Clock.Now.AddSeconds(30);
        Assert.Equal(200, (await first.Get(ApiRoutes.Home)).Code);
        // Composed for the home although it is named for the route it is first tried on. The
        // refusal on the quest route must not use the request up, since the same request then
        // passes on its own route.
        var quests = second.Compose("GET", ApiRoutes.Home, null);
        Assert.Equal(401, (await world.Send(quests with { Route = ApiRoutes.Quest })).Code);
        Assert.Equal(200, (await second.Send(quests)).Code);
        Assert.Equal(200, (await second.Get(ApiRoutes.Quest)).Code);
        world.Clock.Now = world.Clock.Now.AddSeconds(30);
        Assert.Equal(200, (await first.Post(ApiRoutes.PlayerEdit, edit)).Code);
        Assert.Equal(200, (await second.Post(ApiRoutes.PlayerEdit, edit)).Code);

        // A third session gets neither, nor does either device's session get the other's again.
        var before = RouteRefusalTests.Snapshot(world, withPipeline: true);
        var third = first.OnAnotherDevice("6161");
        // Both requests have been answered for two sessions by now. Carry puts each into the third
        // session and into the first device's session, and neither gets an answer.
        foreach (var taken in new[] { start, quests })
        {
            Assert.Equal(401, (await world.Send(third.Carry(taken))).Code);
            Assert.Equal(401, (await world.Send(first.Carry(taken))).Code);
        }
        // The snapshot includes the memory of signatures and last requests, so the four refusals
        // above must leave no trace there either.
        Assert.Equal(before, RouteRefusalTests.Snapshot(world, withPipeline: true));
    }

    /// <summary>
    /// The gap counts from the first device's request: one second later still passes, two seconds
    /// later is refused.
    /// </summary>
    [Theory]
    [InlineData(1, 200)]
    [InlineData(2, 401)]
    public async Task A_second_devices_same_signature_passes_only_less_than_two_seconds_after_the_first(
        int later,
        int code
    )
    {
        await using var world = await TestWorld.Start();
        var first = await world.NewPlayer();
        var second = first.OnAnotherDevice("5151");
        world.Clock.Now = world.Clock.Now.AddSeconds(30);
        Assert.Equal(200, (await first.Get(ApiRoutes.Start)).Code);
        // Composed before the clock moves, so it is signed in the same second as the first
        // device's request and only its arrival is later.
        var start = second.Compose("GET", ApiRoutes.Start, null);
        world.Clock.Now = world.Clock.Now.AddSeconds(later);
        Assert.Equal(code, (await second.Send(start)).Code);
    }

    [Theory]
    [InlineData("a second existing session")]
    [InlineData("a relay built from a first request")]
    [InlineData("a write as a new session's first request")]
    public async Task A_captured_request_is_refused_where_no_second_device_would_send_it(string where)
    {
        await using var world = await TestWorld.Start();
        var player = await world.NewPlayer();
        var other = player.OnAnotherDevice("5151");
        // This gives the other device a session that the server already knows. The relay below
        // sends nothing yet, so its session is still new when a case uses it.
        Assert.Equal(200, (await other.Get(ApiRoutes.Home)).Code);
        world.Clock.Now = world.Clock.Now.AddSeconds(30);
        var relay = player.OnAnotherDevice("9191");
        SentRequest replay;
        // Each case first lets the owner's request pass and then builds one replay from it. The
        // common end of the test expects 401 and no change, so whatever a case needs to have
        // accepted must be sent inside its branch.
        switch (where)
        {
            case "a second existing session":
                // An edit carried, within the moment, into the other device's chain as a take-over code.
                var edit = player.Compose(ApiRoutes.PlayerEdit, new { name = "Ada", comment = "" });
                Assert.Equal(200, (await player.Send(edit)).Code);
                replay = other.Carry(edit with { Route = ApiRoutes.PaymentTakeOverCode });
                break;
            case "a relay built from a first request":
                // A read passes as a made-up session's first request; the next request chained to it does not.
                var home = player.Compose("GET", ApiRoutes.Home, null);
                Assert.Equal(200, (await player.Send(home)).Code);
                Assert.Equal(200, (await relay.Send(relay.Carry(home))).Code);
                var next = player.Compose(ApiRoutes.PlayerEdit, new { name = "Eve", comment = "" });
                Assert.Equal(200, (await player.Send(next)).Code);
                replay = relay.Carry(next);
                break;
            default:
                // The third case. A read may open a new session with a signature seen a moment
                // ago, as the relay case shows, but a write may not.
                var write = player.Compose(ApiRoutes.PlayerEdit, new { name = "Ada", comment = "" });
                Assert.Equal(200, (await player.Send(write)).Code);
                replay = relay.Carry(write);
                break;
        }
        // Taken after the accepted requests of the case, so that just the replay's effect is
        // compared.
        var before = RouteRefusalTests.Snapshot(world, withPipeline: true);
        Assert.Equal(401, (await world.Send(replay)).Code);
        Assert.Equal(before, RouteRefusalTests.Snapshot(world, withPipeline: true));
    }

    [Fact]
    public async Task A_player_keeps_the_answers_of_its_last_few_sessions_only_and_the_newest_still_resends()
    {
        await using var world = await TestWorld.Start();
        var player = await world.NewPlayer();
        SentRequest? last = null;
        Answer? answered = null;
        // Three times as many sessions as are kept, so older ones must have been dropped. Each run
        // restarts under another code, 770, 771 and so on, and so counts as a session of its own.
        for (var run = 0; run < 3 * Server.Storage.LastRequestStore.SessionsPerPlayer; run++)
        {
            player.Restart("77" + run);
            last = player.Compose("GET", ApiRoutes.Start, null);
            answered = await player.Send(last);
            Assert.Equal(200, answered.Code);
        }
        // The world has one player, so the count of the whole table is the count of that player's
        // sessions.
        Assert.Equal(Server.Storage.LastRequestStore.SessionsPerPlayer, Count(world, "last_requests"));
        Assert.Equal(answered!.Body, (await world.Send(last!)).Body);
    }

    [Fact]
    public async Task A_file_kept_before_sessions_were_recorded_still_refuses_its_signatures_everywhere()
    {
        await using var world = await TestWorld.Start();
        var player = await world.NewPlayer();
        var home = player.Compose("GET", ApiRoutes.Home, null);
        Assert.Equal(200, (await player.Send(home)).Code);
        // The two tables as the earlier version kept them, with what they held.
        Execute(
            world,
            "ALTER TABLE last_requests RENAME TO kept; CREATE TABLE last_requests (player TEXT NOT NULL, "
                + "session TEXT NOT NULL, last_signature TEXT NOT NULL, signature TEXT NOT NULL, operation TEXT NOT NULL, "
                + "answer BLOB NOT NULL, PRIMARY KEY (player, session)); INSERT INTO last_requests SELECT player, "
                + "session, last_signature, signature, operation, answer FROM kept; DROP TABLE kept;"
                + "DROP INDEX seen_signatures_by_time; ALTER TABLE seen_signatures RENAME TO kept;"
                + "CREATE TABLE seen_signatures (player TEXT NOT NULL, signature TEXT NOT NULL, "
                + "signed_at INTEGER NOT NULL, PRIMARY KEY (player, signature));"
                + "CREATE INDEX seen_signatures_by_time ON seen_signatures (signed_at);"
                + "INSERT INTO seen_signatures SELECT player, signature, signed_at FROM kept; DROP TABLE kept;"
        );
        // Starting again on the changed file makes the server take over the older layout, which
        // has no record of the session a signature was seen in.
        await world.Restart();

        // A second device's first request for the same route, within the moment, but the file cannot tell.
        var elsewhere = player.OnAnotherDevice("8181");
        Assert.Equal(401, (await world.Send(elsewhere.Carry(home))).Code);
        Assert.Equal(200, (await world.Send(home)).Code); // its own resend is still answered
        Assert.Equal(200, (await player.Get(ApiRoutes.Quest)).Code);
        // The refused device left no row, and the quest request took the place of the home in the
        // owner's session.
        Assert.Equal(1, Count(world, "last_requests"));
    }

    [Fact]
    public async Task A_file_kept_before_answers_were_timed_keeps_the_sessions_answered_last()
    {
        await using var world = await TestWorld.Start();
        var player = await world.NewPlayer();
        // Runs from 1, so it makes one session fewer than the limit; together with the player's
        // first session the table is exactly full before another row is added.
        for (var run = 1; run < Server.Storage.LastRequestStore.SessionsPerPlayer; run++)
        {
            player.Restart("77" + run);
            Assert.Equal(200, (await player.Get(ApiRoutes.Start)).Code);
        }
        // The first session, made first, is answered last.
        player.Restart("4242");
        var last = player.Compose("GET", ApiRoutes.Home, null);
        var answered = await player.Send(last);
        Assert.Equal(200, answered.Code);
        // The table as the earlier version kept it, and one more session whose answer was long ago, made last.
        Execute(
            world,
            "ALTER TABLE last_requests RENAME TO kept; CREATE TABLE last_requests (player TEXT NOT NULL, "
                + "session TEXT NOT NULL, last_signature TEXT NOT NULL, signature TEXT NOT NULL, operation TEXT NOT NULL, "
                + "answer BLOB NOT NULL, PRIMARY KEY (player, session)); INSERT INTO last_requests SELECT player, "
                + "session, last_signature, signature, operation, answer FROM kept ORDER BY rowid; DROP TABLE kept;"
                + $"INSERT INTO last_requests VALUES ('{player.Id}', '{player.Id}99', '', 'AA', '', x'00');"
        );
        // The table now holds one session more than the limit, and the server has to choose which
        // to drop while it takes the file over.
        await world.Restart();

        Assert.Equal(Server.Storage.LastRequestStore.SessionsPerPlayer, Count(world, "last_requests"));
        // The added row was inserted last and still is the one to go, so the order of the rows
        // alone does not decide.
        Assert.Equal(0, Count(world, $"last_requests WHERE session = '{player.Id}99'"));
        Assert.Equal(answered.Body, (await world.Send(last)).Body);
    }

    /// <summary>
    /// Opens the server's own database file; the caller disposes the connection. Pooling is off so
    /// that disposing really closes the file, rather than keeping a handle on it while the server
    /// restarts.
    /// </summary>
    static Microsoft.Data.Sqlite.SqliteConnection Open(TestWorld world)
    {
        var connection = new Microsoft.Data.Sqlite.SqliteConnection(
            $"Data Source={Path.Combine(world.Server.Options.DataFolder, "server.db")};Pooling=False"
        );
        connection.Open();
        return connection;
    }

    /// <summary>
    /// Takes several statements separated by semicolons and runs them in order as one command.
    /// </summary>
    static void Execute(TestWorld world, string statements)
    {
        using var connection = Open(world);
        using var command = connection.CreateCommand();
        command.CommandText = statements;
        command.ExecuteNonQuery();
    }

    /// <summary>
    /// The text is put into the query as it stands, so a caller may add a condition after the
    /// table's name, as in "last_requests WHERE session = ...". SQLite returns a count as a 64-bit
    /// integer, hence the cast to long.
    /// </summary>
    static long Count(TestWorld world, string table)
    {
        using var connection = Open(world);
        using var command = connection.CreateCommand();
        command.CommandText = $"SELECT count(*) FROM {table}";
        return (long)command.ExecuteScalar()!;
    }
}
