namespace Nemor;

public static partial class GameDataUtils
{
    /// <summary>
    /// Followed players whose details have not arrived, in the store's order, up to count (the check follows each
    /// addition, so at least one when there is any); none once every followed player has been received.
    /// </summary>
    public static List<ulong> GetUnreceivedFollowPlayerIds(int count) =>
        Unreceived(GameData.instance.followPlayers, GameData.instance.isFollowPlayerRecievedAll, count);

    /// <summary>Followers whose details have not arrived, as <see cref="GetUnreceivedFollowPlayerIds"/>.</summary>
    public static List<ulong> GetUnreceivedFollowerPlayerIds(int count) =>
        Unreceived(GameData.instance.followerPlayers, GameData.instance.isFollowerPlayerRecievedAll, count);

    private static List<ulong> Unreceived(
        OrderedDictionary<ulong, GameData.FriendPlayer> players,
        bool receivedAll,
        int count
    )
    {
        var ids = new List<ulong>();
        if (receivedAll)
            return ids;
        foreach (var player in players.Values)
        {
            if (player.isReceived)
                continue;
            ids.Add(player.playerId);
            if (ids.Count >= count)
                break;
        }
        return ids;
    }
}
