using Server.Api;
using Server.Tests.Support;

namespace Server.Tests;

/// <summary>A signed request captured on the way and sent again, late, elsewhere or with its unsigned headers changed.</summary>
public sealed class ReplayTests
{
    static readonly BoostStruct[] PaidBoost =
    [
        new()
        {
            type = 2,
            master_item_id = Tables.BoostItem,
            amount = 1,
        },
    ];

    static SentRequest With(SentRequest request, string header, string value) =>
        request with
        {
            Headers = new Dictionary<string, string>(request.Headers) { [header] = value },
        };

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
        var after = await Gems(player);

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
        var elsewhere = With(home with { Route = "api/player/initialize" }, "NEMOR-LASTSIGNATURE", "");
        Assert.Equal(401, (await world.Send(With(elsewhere, "NEMOR-SID", player.Id + "1"))).Code);
    }

    [Theory]
    [InlineData(-2 * 60 * 60)]
    [InlineData(2 * 60 * 60)]
    public async Task A_request_signed_far_from_the_servers_clock_is_refused(int offsetSeconds)
    {
        await using var world = await TestWorld.Start();
        var player = await world.NewPlayer();
        var now = world.Clock.Now;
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
        Assert.Equal(200, (await player.Get("api/home")).Code);
    }

    [Fact]
    public async Task A_client_whose_chain_starts_again_passes_with_a_later_signed_time_though_the_same_second_is_refused()
    {
        await using var world = await TestWorld.Start();
        var player = await world.NewPlayer();
        var now = world.Clock.Now;
        Assert.Equal(200, (await player.Get("api/home")).Code);
        // Back at the title and signed in again, or a new run of the game: no last signature to vouch for the next.
        player.Restart("4343", forgetSignedTime: true);
        Assert.Equal(401, (await player.Get("api/home")).Code);
        // The client signs each request a second after the one before when its clock has not moved on.
        world.Clock.Now = now.AddSeconds(1);
        var next = player.Compose("GET", "api/home", null);
        world.Clock.Now = now;
        Assert.Equal(200, (await player.Send(next)).Code);
        Assert.Equal(200, (await player.Get("api/quest")).Code);
    }
}
