/*
 * Follows players, removes the links again and reads the outcome through the relation lists and
 * the player lookup. Follow and Relation wrap the two calls that most tests share. A link has a
 * direction, and two players are friends only while each follows the other, so the tests look at
 * both ends of it.
 */
using Server.Players;
using Server.Tests.Support;

namespace Server.Tests;

public sealed class FriendTests
{
    static Task<Answer> Follow(Player player, ulong id) =>
        player.Post("api/friend/follow", new FriendFollowPostRequestPayload { follow_player_id = id });

    /// <summary>
    /// The relation lists carry ids as JSON strings, whereas the follow requests send numbers.
    /// Player offers both forms, so compare these lists with Id and not with NumericId.
    /// </summary>
    static async Task<(string[] friends, string[] follows, string[] followers)> Relation(Player player)
    {
        var data = (await player.Get("api/friend/relation")).Data;
        string[] Read(string name) => [.. data.GetProperty(name).EnumerateArray().Select(id => id.GetString()!)];
        return (Read("friend_player_ids"), Read("follow_player_ids"), Read("follower_player_ids"));
    }

    [Fact]
    public async Task Follows_followers_and_friends_are_listed_and_a_follower_can_be_removed()
    {
        await using var world = await TestWorld.Start();
        var player = await world.NewPlayer();
        var other = await world.NewPlayer();
        Assert.Equal(200, (await Follow(player, other.NumericId)).Code);
        // The target here is not a player the test made, so it never follows back and gives a
        // one-way link to set beside the mutual one.
        Assert.Equal(200, (await Follow(player, InventedPlayers.FirstId)).Code);
        Assert.Equal(200, (await Follow(other, player.NumericId)).Code);

        var mine = await Relation(player);
        Assert.Equal([other.Id], mine.friends);
        Assert.Equal([other.Id, InventedPlayers.FirstId.ToString()], mine.follows);
        Assert.Equal([other.Id], mine.followers);

        var seen = (await player.Get($"api/player/{other.Id},{InventedPlayers.FirstId}")).Data.GetProperty("players");
        // The statuses come in the order the ids were asked for: 3 for the player who also follows
        // back, 1 for the one who is only followed.
        Assert.Equal([3, 1], seen.EnumerateArray().Select(profile => profile.GetProperty("friend_status").GetInt32()));

        Assert.Equal(
            200,
            (
                await player.Post(
                    "api/friend/follower/delete",
                    new FriendFollowerDeletePostRequestPayload { follower_player_id = other.NumericId }
                )
            ).Code
        );
        // Removing a follower cuts the link at its source too, so it disappears from the other
        // player's follows as well as from the caller's followers.
        Assert.Empty((await Relation(other)).follows);
        Assert.Empty((await Relation(player)).followers);
    }

    [Fact]
    public async Task Unfollowing_or_removing_someone_not_linked_is_refused_and_changes_nothing()
    {
        await using var world = await TestWorld.Start();
        var player = await world.NewPlayer();
        var other = await world.NewPlayer();
        // The only link runs from player to other. Both calls below name the opposite direction,
        // which does not exist.
        await Follow(player, other.NumericId);

        var unfollow = await other.Post(
            "api/friend/unfollow",
            new FriendUnfollowPostRequestPayload { follow_player_id = player.NumericId }
        );
        var remove = await player.Post(
            "api/friend/follower/delete",
            new FriendFollowerDeletePostRequestPayload { follower_player_id = other.NumericId }
        );

        Assert.Equal((409, 409), (unfollow.Code, remove.Code));
        Assert.Equal([other.Id], (await Relation(player)).follows);
        // The same route with the right direction succeeds, so the 409 above came from the missing
        // link and not from the request's form.
        var done = await player.Post(
            "api/friend/unfollow",
            new FriendUnfollowPostRequestPayload { follow_player_id = other.NumericId }
        );
        Assert.Equal(200, done.Code);
        Assert.Empty((await Relation(player)).follows);
    }

    [Fact]
    public async Task A_player_whose_followers_are_full_is_refused_with_a_warning_that_names_its_message()
    {
        // Lowers the follower limit to one, so the second follower already meets a full list.
        var tables = new Dictionary<string, string> { ["PlayerParameter"] = "id,max_follower\n1,1\n" };
        await using var world = await TestWorld.Start(tables: tables);
        var player = await world.NewPlayer();
        var first = await world.NewPlayer();
        var second = await world.NewPlayer();
        Assert.Equal(200, (await Follow(first, player.NumericId)).Code);

        var refused = await Follow(second, player.NumericId);

        // The refusal has its own code, 300, and its message field holds a number instead of text.
        Assert.Equal(300, refused.Code);
        Assert.Equal(Server.Social.FriendRoutes.FollowersFullMessage, refused.Json.GetProperty("message").GetUInt32());
        Assert.Empty((await Relation(second)).follows);
    }

    [Fact]
    public async Task A_lookup_takes_up_to_a_hundred_ids()
    {
        await using var world = await TestWorld.Start();
        var player = await world.NewPlayer();
        // The ids cycle through eight invented players, FirstId to FirstId + 7. The limit
        // therefore counts the ids as written, repeats included: 100 pass, and one more repeat
        // gives 400.
        var hundred = string.Join(",", Enumerable.Range(0, 100).Select(i => InventedPlayers.FirstId + (ulong)(i % 8)));
        Assert.Equal(200, (await player.Get("api/player/" + hundred)).Code);
        Assert.Equal(400, (await player.Get("api/player/" + hundred + "," + InventedPlayers.FirstId)).Code);
    }
}
