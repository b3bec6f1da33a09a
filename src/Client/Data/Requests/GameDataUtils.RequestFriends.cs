/*
 * Sends the player lookup and the follow, unfollow and follower removal requests. Each method
 * first turns the caller's transition and retained title parameter into error routes, which serve
 * both local refusals and failed requests. The three methods that change the friend lists look the
 * id up in GameData before sending, and pass the answer to a GameData store method before the
 * caller's onSuccess. Follow and unfollow go through StoreThen, which lets a store error reach the
 * routes, while follower removal uses StoreAndGoOn and continues regardless.
 */
using static Nemor.FatalErrorStateTransitionExtends;

namespace Nemor;

public static partial class GameDataUtils
{
    /// <summary>Players by id; the answer is the caller's to keep, nothing is stored here.</summary>
    public static IHttpRequest RequestPlayerInfoGet<TTransition>(
        string[] playerIds,
        Action<PlayerGetByIdSuccessResponsePayload> onSuccess,
        TTransition fatalErrorStateTransition,
        ITitleStateTransitionRetainParameter titleStateTransitionRetainParameter
    )
        where TTransition : CHFSM.Transition<FatalErrorState, FatalErrorStateParameter>
    {
        var routes = GetRequestRoutes(fatalErrorStateTransition, titleStateTransitionRetainParameter);
        // The ids travel in the route itself, joined by commas: "12" and "34" fill the route as
        // "12,34". An empty array gives an empty string, and a null array throws in string.Join
        // before anything is sent.
        return ServerUtils.RequestGetAPI(
            ApiRoutes.Fill(ApiRoutes.PlayerById, string.Join(',', playerIds)),
            onSuccess,
            routes
        );
    }

    /// <summary>
    /// Needs followPlayers to be loaded, since that local list decides whether the request goes
    /// out. onWarning is handed to the post call only, so a local refusal does not reach it.
    /// </summary>
    public static IHttpRequest RequestFollowPlayer<TTransition>(
        ulong fllowPlayerId,
        Action onSuccess,
        Action<FailedResponsePayload> onWarning,
        TTransition fatalErrorStateTransition,
        ITitleStateTransitionRetainParameter titleStateTransitionRetainParameter
    )
        where TTransition : CHFSM.Transition<FatalErrorState, FatalErrorStateParameter>
    {
        var routes = GetRequestRoutes(fatalErrorStateTransition, titleStateTransitionRetainParameter);
        if (GameData.instance.followPlayers.ContainsKey(fllowPlayerId))
            return Refuse(routes, "already follewed.");
        // Kept in a local because the store needs the request beside the response when the answer
        // arrives.
        var request = new FriendFollowPostRequestPayload { follow_player_id = fllowPlayerId };
        return ServerUtils.RequestPostAPI<FriendFollowPostRequestPayload, FriendFollowPostSuccessResponsePayload>(
            ApiRoutes.FriendFollow,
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

    /// <summary>
    /// Mirrors the follow request with the check turned round: the id must already be in
    /// followPlayers.
    /// </summary>
    public static IHttpRequest RequestUnfollowPlayer<TTransition>(
        ulong fllowPlayerId,
        Action onSuccess,
        Action<FailedResponsePayload> onWarning,
        TTransition fatalErrorStateTransition,
        ITitleStateTransitionRetainParameter titleStateTransitionRetainParameter
    )
        where TTransition : CHFSM.Transition<FatalErrorState, FatalErrorStateParameter>
    {
        var routes = GetRequestRoutes(fatalErrorStateTransition, titleStateTransitionRetainParameter);
        // An id of 42 that is not in the list is refused with "followPlayer not found : 42", and
        // no request is built.
        if (!GameData.instance.followPlayers.ContainsKey(fllowPlayerId))
            return Refuse(routes, "followPlayer not found : " + Decimal(fllowPlayerId));
        var request = new FriendUnfollowPostRequestPayload { follow_player_id = fllowPlayerId };
        return ServerUtils.RequestPostAPI<FriendUnfollowPostRequestPayload, FriendUnfollowPostSuccessResponsePayload>(
            ApiRoutes.FriendUnfollow,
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

    /// <summary>
    /// Works on followerPlayers, the players who follow this one, and not on followPlayers, which
    /// the follow and unfollow requests use.
    /// </summary>
    public static IHttpRequest RequestFollowerDelete<TTransition>(
        ulong fllowerPlayerId,
        Action onSuccess,
        Action<FailedResponsePayload> onWarning,
        TTransition fatalErrorStateTransition,
        ITitleStateTransitionRetainParameter titleStateTransitionRetainParameter
    )
        where TTransition : CHFSM.Transition<FatalErrorState, FatalErrorStateParameter>
    {
        var routes = GetRequestRoutes(fatalErrorStateTransition, titleStateTransitionRetainParameter);
        // This check covers only the moment of sending; the list can still change before the
        // answer is stored.
        if (!GameData.instance.followerPlayers.ContainsKey(fllowerPlayerId))
            return Refuse(routes, "followerPlayer not found : " + Decimal(fllowerPlayerId));
        var request = new FriendFollowerDeletePostRequestPayload { follower_player_id = fllowerPlayerId };
        return ServerUtils.RequestPostAPI<
            FriendFollowerDeletePostRequestPayload,
            FriendFollowerDeletePostSuccessResponsePayload
        >(
            ApiRoutes.FriendFollowerDelete,
            request,
            // The friend records would take the store's "failed to remove follower player" to the fatal error, but
            // the store's request functions leave a follower removal's store result unacted on and go on to the
            // screen (as for an item sale or a level reset); those are followed: the error comes only when the
            // follower left the list while the request was out, so the removal the server made already shows.
            response =>
                StoreAndGoOn(
                    GameData.instance.StoreFriendFollowerDeletePostSuccessResponsePayload(request, response),
                    onSuccess
                ),
            routes,
            onWarning
        );
    }
}
