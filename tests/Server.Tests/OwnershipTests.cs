/*
 * Runs calls against a freshly started server and checks that a player cannot act on what belongs
 * to others or to nobody. The theory pairs a route with a payload and expects 403 for the pair;
 * the other tests build up their state call by call, so the order of their requests matters, as
 * with a follow list that must be filled before it can overflow. Tests share no state, because
 * each one starts its own TestWorld and disposes it at the end.
 */
using Server.Tests.Support;

namespace Server.Tests;

public sealed class OwnershipTests
{
    /// <summary>
    /// A new player has parties 1 to 5 and three characters, so party 9 and character 999 name
    /// nothing the player holds. The value is typed as object so that one test method can post
    /// payloads of different types. The weapon row lists slots 1 to 3, a full set for its
    /// character.
    /// </summary>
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
            {
                ApiRoutes.CharacterVekSlot,
                new CharacterVEKSlotRequestPayload
                {
                    vek_slots =
                    [
                        .. new uint[] { 1, 2, 3 }.Select(slot => new VEKSlotStruct
                        {
                            character_id = 999,
                            slot_id = slot,
                        }),
                    ],
                }
            },
            {
                ApiRoutes.CharacterGearDisarm,
                new CharacterGearDisarmPostRequestPayload { character_ids = [999] }
            },
        };

    [Theory]
    [MemberData(nameof(NotOwned))]
    public async Task Requests_that_name_what_the_player_does_not_own_are_refused(string route, object record)
    {
        await using var world = await TestWorld.Start();
        var player = await world.NewPlayer();
        // 403 is what tells a refusal over ownership from 400 for a malformed request or 409 for a
        // conflict.
        Assert.Equal(403, (await player.Post(route, record)).Code);
    }

    [Fact]
    public async Task The_installation_key_signs_for_none_of_the_invented_players()
    {
        await using var world = await TestWorld.Start();
        var player = await world.NewPlayer();
        // The id comes from the server's own supporter list, so the impostor borrows an identity
        // that the server does show to players.
        var supporter = (await player.Get("api/quest/supporter"))
            .Data.GetProperty("players")[0]
            .GetProperty("id")
            .GetUInt64();
        // Built directly instead of through NewPlayer, so no account is made for this id and only
        // the claimed number differs from a proper player.
        var impostor = new Player(world, supporter.ToString(System.Globalization.CultureInfo.InvariantCulture));
        // 401 says the caller is not accepted, whereas 403 would accept the caller and refuse the
        // thing asked for. A read and a write are both tried.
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
        // Two follows were answered with 200, so a count of 1 shows that the second added nothing.
        Assert.Equal(1, (await player.Get("api/friend/follow")).Data.GetProperty("follow_count").GetInt32());
        // Following oneself is a conflict, not a repeat, and so gets 409 where the repeated follow
        // got 200.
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

    [Fact]
    public async Task The_follow_list_holds_as_many_players_as_the_rank_allows_and_other_profiles_keep_their_money()
    {
        await using var world = await TestWorld.Start();
        var player = await world.NewPlayer();
        var supporters = (await player.Get("api/quest/supporter"))
            .Data.GetProperty("players")
            .EnumerateArray()
            .ToList();
        // Money and the weapon limit are sent as zero in these profiles, while rank, checked next,
        // keeps its real value.
        Assert.All(supporters, other =>
            Assert.Equal(
                (0, 0, 0),
                (
                    other.GetProperty("crenn").GetInt32(),
                    other.GetProperty("tip").GetInt32(),
                    other.GetProperty("max_vek").GetInt32()
                )
            )
        );
        Assert.All(supporters, other => Assert.True(other.GetProperty("rank").GetInt32() > 0));
        // The player's own profile shows a limit above zero, which proves that the field can be
        // filled and that the zeros above are withheld values.
        var own = (await player.Get($"api/player/{player.Id}")).Data.GetProperty("players")[0];
        Assert.True(own.GetProperty("max_vek").GetInt32() > 0);
        // By the "na" route even the player's own record comes with the limit blanked, so the
        // route decides this and not only who asks.
        var asked = (await player.Get($"api/player/na/{player.Id}")).Data.GetProperty("players")[0];
        Assert.Equal(
            (player.NumericId, 0),
            (asked.GetProperty("id").GetUInt64(), asked.GetProperty("max_vek").GetInt32())
        );
        var ids = supporters.Select(other => other.GetProperty("id").GetUInt64()).ToList();
        Task<Answer> Follow(ulong id) =>
            player.Post("api/friend/follow", new FriendFollowPostRequestPayload { follow_player_id = id });
        // Fills the list exactly, with indexes 0 to FollowsAtRankOne - 1. The supporter list must
        // hold at least one player more, since the next index is used for the follow that is one
        // too many.
        for (var i = 0; i < Tables.FollowsAtRankOne; i++)
            Assert.Equal(200, (await Follow(ids[i])).Code);
        Assert.Equal(409, (await Follow(ids[Tables.FollowsAtRankOne])).Code);
        // A follow already taken is still answered as done with the list full.
        Assert.Equal(200, (await Follow(ids[0])).Code);
        // Neither the refused follow nor the repeated one may have changed the count.
        Assert.Equal(
            Tables.FollowsAtRankOne,
            (await player.Get("api/friend/follow")).Data.GetProperty("follow_count").GetInt32()
        );
    }
}
