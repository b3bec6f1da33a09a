using System.Text;

namespace Nemor;

public static partial class GameDataUtils
{
    /// <summary>Players by id; the answer is the caller's to keep, nothing is stored here.</summary>
    public static IHttpRequest RequestPlayerInfoGet(
        string[] playerIds,
        Action<PlayerGetByIdSuccessResponsePayload> onSuccess,
        FatalErrorRoutes routes
    )
    {
        var route = new StringBuilder("api/player/");
        for (var i = 0; i < playerIds.Length; i++)
        {
            route.Append(playerIds[i]);
            if (i < playerIds.Length - 1)
                route.Append(',');
        }
        return ServerUtils.RequestGetAPI(route.ToString(), onSuccess, routes);
    }

    public static IHttpRequest RequestFollowPlayer(
        ulong fllowPlayerId,
        Action onSuccess,
        Action<FailedResponsePayload> onWarning,
        FatalErrorRoutes routes
    )
    {
        if (GameData.instance.followPlayers.ContainsKey(fllowPlayerId))
            return Refuse(routes, "already follewed.");
        var request = new FriendFollowPostRequestPayload { follow_player_id = fllowPlayerId };
        return ServerUtils.RequestPostAPI<FriendFollowPostRequestPayload, FriendFollowPostSuccessResponsePayload>(
            "api/friend/follow",
            request,
            response =>
                StoreThen(
                    GameData.instance.StoreFriendFollewPostSuccessResponsePayload(request, response),
                    routes,
                    onSuccess
                ),
            routes,
            onWarning
        );
    }

    public static IHttpRequest RequestUnfollowPlayer(
        ulong fllowPlayerId,
        Action onSuccess,
        Action<FailedResponsePayload> onWarning,
        FatalErrorRoutes routes
    )
    {
        if (!GameData.instance.followPlayers.ContainsKey(fllowPlayerId))
            return Refuse(routes, "followPlayer not found : " + Decimal(fllowPlayerId));
        var request = new FriendUnfollowPostRequestPayload { follow_player_id = fllowPlayerId };
        return ServerUtils.RequestPostAPI<FriendUnfollowPostRequestPayload, FriendUnfollowPostSuccessResponsePayload>(
            "api/friend/unfollow",
            request,
            response =>
                StoreThen(
                    GameData.instance.StoreFriendUnfollowPostSuccessResponsePayload(request, response),
                    routes,
                    onSuccess
                ),
            routes,
            onWarning
        );
    }

    public static IHttpRequest RequestFollowerDelete(
        ulong fllowerPlayerId,
        Action onSuccess,
        Action<FailedResponsePayload> onWarning,
        FatalErrorRoutes routes
    )
    {
        if (!GameData.instance.followerPlayers.ContainsKey(fllowerPlayerId))
            return Refuse(routes, "followerPlayer not found : " + Decimal(fllowerPlayerId));
        var request = new FriendFollowerDeletePostRequestPayload { follower_player_id = fllowerPlayerId };
        return ServerUtils.RequestPostAPI<
            FriendFollowerDeletePostRequestPayload,
            FriendFollowerDeletePostSuccessResponsePayload
        >(
            "api/friend/follower/delete",
            request,
            response =>
                StoreThen(
                    GameData.instance.StoreFriendFollowerDeletePostSuccessResponsePayload(request, response),
                    routes,
                    onSuccess
                ),
            routes,
            onWarning
        );
    }
}
