/*
 * Applies the server's answers about follows, followers and player searches to the store. The list
 * answers refill followPlayers and followerPlayers with entries that hold only an id; the details
 * answer then replaces those with full entries and sorts them by relation. Follow, unfollow and
 * follower removal change one entry and recompute the relation on the records that remain.
 * UpdateFriendStatus reads the two lists, so they must be changed before it is called. The methods
 * return null on success and an exception object on failure, and what was changed before a failure
 * stays changed.
 */
using System.Globalization;
using Engine;
using Nemor;

public partial class GameData
{
    private const string PlayerIdParseError = "フレンドのPlayerIDのParseに失敗しました";

    /// <summary>
    /// Followers are filled first. If one of their ids does not parse, the followed list is not
    /// touched and still holds its former entries.
    /// </summary>
    public System.Exception StoreFriendRelationGetSuccessResponsePayload(
        FriendRelationGetSuccessResponsePayload response
    )
    {
        // Lowered before the refill, because even a refill that fails has already dropped the
        // received details.
        isFollowPlayerRecievedAll = isFollowerPlayerRecievedAll = false;
        var error = FillUnreceived(followerPlayers, response.data.follower_player_ids)
            ?? FillUnreceived(followPlayers, response.data.follow_player_ids);
        if (error != null)
            return error;
        playerSearchResult?.UpdateFriendStatus();
        followCount = followPlayers.Count;
        return null;
    }

    /// <summary>The followed list; the count is the server's, not the number of entries.</summary>
    public System.Exception StoreFriendFollowGetSuccessResponsePayload(FriendFollowGetSuccessResponsePayload response)
    {
        // Only the followed list is refilled here, so the flag of the follower list keeps its
        // value.
        isFollowPlayerRecievedAll = false;
        var error = FillUnreceived(followPlayers, response.data.player_ids);
        if (error != null)
            return error;
        followCount = response.data.follow_count;
        return null;
    }

    /// <summary>
    /// followCount is left alone, since it counts followed players and not followers.
    /// </summary>
    public System.Exception StoreFriendFollowerGetSuccessResponsePayload(
        FriendFollowerGetSuccessResponsePayload response
    )
    {
        isFollowerPlayerRecievedAll = false;
        return FillUnreceived(followerPlayers, response.data.player_ids);
    }

    /// <summary>Merges received players into the two lists by the relation their records name.</summary>
    public System.Exception StorePlayerGetByIdSuccessResponsePayload(PlayerGetByIdSuccessResponsePayload response)
    {
        // This overload only builds the entries. On an error neither list has been touched yet.
        var error = StorePlayerGetByIdSuccessResponsePayload(response, out var received);
        if (error != null)
            return error;
        foreach (var (id, entry) in received)
        {
            var status = (FriendStatus)entry.server.friend_status;
            // The status decides both lists: 3 puts the entry in both, 1 in the followed list
            // only, 2 in the follower list only, and anything else takes the player out of both.
            if (status is FriendStatus.FOLLOW or FriendStatus.FRIEND)
                followPlayers[id] = entry;
            else
                followPlayers.Remove(id);
            if (status is FriendStatus.FOLLOWER or FriendStatus.FRIEND)
                followerPlayers[id] = entry;
            else
                followerPlayers.Remove(id);
        }
        playerSearchResult?.UpdateFriendStatus();
        // Checked after the merge, so that the entries just received count. The |= can raise a
        // flag but not lower it; a refill or a new follow does that.
        isFollowPlayerRecievedAll |= GameDataUtils.GetUnreceivedFollowPlayerIds(1).Count == 0;
        isFollowerPlayerRecievedAll |= GameDataUtils.GetUnreceivedFollowerPlayerIds(1).Count == 0;
        followCount = followPlayers.Count;
        return null;
    }

    /// <summary>
    /// Keeps the first player of the answer as the search result and leaves both lists alone. If
    /// the answer is empty, or that player was left out because a character could not be made, the
    /// former result stays.
    /// </summary>
    public System.Exception StorePlayerSearchResult(PlayerGetByIdSuccessResponsePayload response)
    {
        var error = StorePlayerGetByIdSuccessResponsePayload(response, out var received);
        if (error != null)
            return error;
        var players = response.data.players;
        if (players is { Length: > 0 } && received.TryGetValue(players[0].id, out var found))
            playerSearchResult = found;
        return null;
    }

    /// <summary>
    /// Cannot fail; the null return matches the other store methods.
    /// </summary>
    public System.Exception ClearPlayerSearchResultCache()
    {
        playerSearchResult = null;
        return null;
    }

    public System.Exception StoreFriendFollewPostSuccessResponsePayload(
        FriendFollowPostRequestPayload request,
        FriendFollowPostSuccessResponsePayload response
    )
    {
        var id = request.follow_player_id;
        // The store's own follow rule: the new entry holds only the id, so the list counts as not fully fetched and
        // the friend list fetches its details before showing it.
        isFollowPlayerRecievedAll = false;
        // TryAdd leaves an entry that is already there in place, with any details it has received.
        followPlayers.TryAdd(id, FriendPlayer.CreateInstance(id));
        // The new entry has no record to update, but the same player may have one among the
        // followers, whose status now becomes FRIEND.
        if (followerPlayers.TryGetValue(id, out var follower))
            follower.UpdateFriendStatus();
        playerSearchResult?.UpdateFriendStatus();
        // A supporter is not a FriendPlayer, so its status is worked out from its own old value
        // instead of the lists: 2 becomes 3, and 0 becomes 1.
        if (supporterPlayers.TryGetValue(id, out var supporter))
            supporter.friend_status = (int)(
                (FriendStatus)supporter.friend_status == FriendStatus.FOLLOWER
                    ? FriendStatus.FRIEND
                    : FriendStatus.FOLLOW
            );
        RequestCompleteMissions(Cumulative(response.data.complete_master_mission_ids));
        ShowMissionToast();
        followCount = followPlayers.Count;
        return null;
    }

    public System.Exception StoreFriendUnfollowPostSuccessResponsePayload(
        FriendUnfollowPostRequestPayload request,
        FriendUnfollowPostSuccessResponsePayload response
    )
    {
        var id = request.follow_player_id;
        // An id that is not in the list ends the call before any status or count changes.
        if (!followPlayers.Remove(id))
            return Exception("failed to remove follow player" + id.ToString(CultureInfo.InvariantCulture));
        // With the followed entry gone, a player who still follows back drops from FRIEND to
        // FOLLOWER.
        if (followerPlayers.TryGetValue(id, out var follower))
            follower.UpdateFriendStatus();
        playerSearchResult?.UpdateFriendStatus();
        followCount = followPlayers.Count;
        return null;
    }

    public System.Exception StoreFriendFollowerDeletePostSuccessResponsePayload(
        FriendFollowerDeletePostRequestPayload request,
        FriendFollowerDeletePostSuccessResponsePayload response
    )
    {
        var id = request.follower_player_id;
        if (!followerPlayers.Remove(id))
            return Exception("failed to remove follower player" + id.ToString(CultureInfo.InvariantCulture));
        // The mirror of unfollowing: a player still followed drops from FRIEND to FOLLOW. An entry
        // whose details have not arrived is passed over by UpdateFriendStatus.
        if (followPlayers.TryGetValue(id, out var followed))
            followed.UpdateFriendStatus();
        playerSearchResult?.UpdateFriendStatus();
        return null;
    }

    // Refills a list with unreceived entries; an id that does not parse ends it, keeping those before.
    private System.Exception FillUnreceived(OrderedDictionary<ulong, FriendPlayer> list, string[] ids)
    {
        list.Clear();
        foreach (var text in ids)
        {
            // NumberStyles.None accepts digits only, so a sign or a surrounding space fails too.
            // For "5", "x", "7" the list ends up holding just 5 and the error is returned.
            if (!ulong.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var id))
                return Exception(PlayerIdParseError);
            // Assigning by key lets a repeated id collapse into one entry, where Add would throw.
            list[id] = FriendPlayer.CreateInstance(id);
        }
        return null;
    }
}
