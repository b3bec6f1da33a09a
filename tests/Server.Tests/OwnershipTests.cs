using Server.Tests.Support;

namespace Server.Tests;

public sealed class OwnershipTests
{
    public static TheoryData<string, object> NotOwned =>
        new()
        {
            { "api/quest/start", QuestCalls.Start(Tables.FirstQuest, party: 9) },
            {
                "api/emblem",
                new EmblemPostRequestPayload { emblem_id = 3 }
            },
            {
                "api/title",
                new TitlePostRequestPayload { title_id = 3 }
            },
        };

    [Theory]
    [MemberData(nameof(NotOwned))]
    public async Task Requests_that_name_what_the_player_does_not_own_are_refused(string route, object record)
    {
        await using var world = await TestWorld.Start();
        var player = await world.NewPlayer();
        Assert.Equal(403, (await player.Post(route, record)).Code);
    }

    [Fact]
    public async Task The_installation_key_signs_for_none_of_the_invented_players()
    {
        await using var world = await TestWorld.Start();
        var player = await world.NewPlayer();
        var supporter = (await player.Get("api/quest/supporter"))
            .Data.GetProperty("players")[0]
            .GetProperty("id")
            .GetUInt64();
        var impostor = new Player(world, supporter.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal(401, (await impostor.Get("api/home")).Code);
        Assert.Equal(401, (await impostor.Post("api/quest/start", QuestCalls.Start(Tables.FirstQuest))).Code);
    }

    [Fact]
    public async Task Following_takes_another_real_player_once()
    {
        await using var world = await TestWorld.Start();
        var player = await world.NewPlayer();
        var other = await world.NewPlayer();
        var follow = await player.Post(
            "api/friend/follow",
            new FriendFollowPostRequestPayload { follow_player_id = other.NumericId }
        );
        Assert.Equal(200, follow.Code);
        // Following again is answered as done and counted once: a follow retried after a lost answer must not stick.
        Assert.Equal(
            200,
            (
                await player.Post(
                    "api/friend/follow",
                    new FriendFollowPostRequestPayload { follow_player_id = other.NumericId }
                )
            ).Code
        );
        Assert.Equal(1, (await player.Get("api/friend/follow")).Data.GetProperty("follow_count").GetInt32());
        Assert.Equal(
            409,
            (
                await player.Post(
                    "api/friend/follow",
                    new FriendFollowPostRequestPayload { follow_player_id = player.NumericId }
                )
            ).Code
        );
    }
}
