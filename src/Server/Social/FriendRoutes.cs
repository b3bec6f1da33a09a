using System.Globalization;
using Server.Api;
using Server.Missions;
using Server.Players;

namespace Server.Social;

/// <summary>
/// Follows and followers: the three lists, following (at most as many as the player's rank allows, and never a
/// player whose followers are full), unfollowing and removing a follower.
/// </summary>
static class FriendRoutes
{
    /// <summary>The message row of the warning for a player whose followers are full.</summary>
    public const uint FollowersFullMessage = 1700;

    public static void Add(RouteTable table) =>
        table
            .Get(ApiRoutes.FriendRelation, Relation)
            .Get(ApiRoutes.FriendFollow, Follows)
            .Post(ApiRoutes.FriendFollow, Follow)
            .Post(ApiRoutes.FriendUnfollow, Unfollow)
            .Post(ApiRoutes.FriendFollowerDelete, RemoveFollower);

    static string[] Decimal(IEnumerable<ulong> ids) => [.. ids.Select(id => id.ToString(CultureInfo.InvariantCulture))];

    static object Relation(RequestContext context)
    {
        var player = context.Player();
        var followers = Others.Followers(context, player);
        return new FriendRelationGetSuccessResponsePayload
        {
            data = new FriendRelationGetDataStruct
            {
                friend_player_ids = Decimal(player.follows.Where(followers.Contains)),
                follow_player_ids = Decimal(player.follows),
                follower_player_ids = Decimal(followers),
            },
        };
    }

    static object Follows(RequestContext context)
    {
        var player = context.Player();
        return new FriendFollowGetSuccessResponsePayload
        {
            data = new FriendFollowGetDataStruct
            {
                player_ids = Decimal(player.follows),
                follow_count = player.follows.Count,
            },
        };
    }

    static object Follow(RequestContext context)
    {
        var request = context.Read<FriendFollowPostRequestPayload>();
        var player = context.Player();
        if (request.follow_player_id == player.profile.id)
            throw ApiFailure.Impossible("A player cannot follow itself.");
        var other = Others.Find(context, request.follow_player_id) ?? throw ApiFailure.Impossible("No such player.");
        // Following a player already followed is answered as done: a follow sent again after its answer was lost
        // (and not recognised as a repeat, because another request came between) must not leave the game stuck.
        if (!player.follows.Contains(request.follow_player_id))
        {
            if (player.follows.Count >= Ranks.FollowCapacity(context.Catalogue, player))
                throw ApiFailure.Impossible("The follow list is full.");
            if (
                context.Players.Index.FollowerCount(other.profile.id) >= new PlayerLimits(context.Catalogue).MaxFollower
            )
                throw ApiFailure.Warning(FollowersFullMessage, "That player's followers are full.");
            player.follows.Add(request.follow_player_id);
        }
        var completed = MissionCompletions.Newly(context.Catalogue, player, context.Now);
        context.Save(player);
        return new FriendFollowPostSuccessResponsePayload
        {
            data = new FriendFollowPostDataStruct { complete_master_mission_ids = completed },
        };
    }

    static object Unfollow(RequestContext context)
    {
        var request = context.Read<FriendUnfollowPostRequestPayload>();
        var player = context.Player();
        if (!player.follows.Remove(request.follow_player_id))
            throw ApiFailure.Impossible("The player does not follow that player.");
        context.Save(player);
        return new FriendUnfollowPostSuccessResponsePayload { data = new FriendUnfollowPostDataStruct() };
    }

    // Removing a follower takes the player out of that follower's own follows.
    static object RemoveFollower(RequestContext context)
    {
        var request = context.Read<FriendFollowerDeletePostRequestPayload>();
        var player = context.Player();
        var follower = Others.Find(context, request.follower_player_id);
        if (follower == null || !follower.follows.Remove(player.profile.id))
            throw ApiFailure.Impossible("That player does not follow the player.");
        context.Save(follower);
        return new FriendFollowerDeletePostSuccessResponsePayload { data = new FriendFollowerDeletePostDataStruct() };
    }
}
