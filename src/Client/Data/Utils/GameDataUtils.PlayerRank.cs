using System.Globalization;
using Engine;

namespace Nemor;

public static partial class GameDataUtils
{
    /// <summary>
    /// The way from the current rank's threshold to the next one, 0 to 1. The differences are unsigned, so at the
    /// highest rank (no next row) the ratio shown is close to 0.
    /// </summary>
    public static float GetNecessaryRankPointRatio(PlayerStruct player)
    {
        var ranks = MasterPlayerRankExtension.GetLoader().asset;
        if (ranks == null)
        {
            Log.Error("masterPlayerRankPoint not found.");
            return 0f;
        }
        var current = ranks.Find((uint)player.rank)?.NecessaryRankPoint ?? 0;
        var next = ranks.Find((uint)player.rank + 1)?.NecessaryRankPoint ?? 0;
        if (next == current)
            return 0f;
        return (float)((double)unchecked((uint)player.rank_point - current) / unchecked(next - current));
    }

    public static uint GetPlayerFollowCapacity()
    {
        var ranks = MasterPlayerRankExtension.GetLoader().asset;
        if (ranks == null)
        {
            Log.Error("masterPlayerRank not exits");
            return 0;
        }
        var rank = GameData.instance.player.rank;
        var row = ranks.Find((uint)rank);
        if (row == null)
        {
            Log.Error("masterPlayerRankRow not found:" + rank.ToString(CultureInfo.InvariantCulture));
            return 0;
        }
        return row.MaxFollow;
    }

    /// <summary>A followed player whose details arrived, else such a follower, else null.</summary>
    public static GameData.FriendPlayer GetPlayerInfoFromCache(ulong playerId)
    {
        if (GameData.instance.followPlayers.TryGetValue(playerId, out var followed) && followed.isReceived)
            return followed;
        if (GameData.instance.followerPlayers.TryGetValue(playerId, out var follower) && follower.isReceived)
            return follower;
        return null;
    }
}
