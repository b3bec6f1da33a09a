using Server.Api;
using Server.Players;

namespace Server.Players;

/// <summary>Other players by id; the invented players are made the first time anyone looks for one.</summary>
static class Others
{
    public static PlayerState? Find(RequestContext context, ulong id)
    {
        if (InventedPlayers.IsInvented(id))
            return InventedPlayers
                .All(context.Players, context.Options.Kit, context.EpochSeconds)
                .FirstOrDefault(player => player.profile.id == id);
        return context.Players.Find(id);
    }

    /// <summary>The ids of the players who follow <paramref name="player"/>, in id order.</summary>
    public static List<ulong> Followers(RequestContext context, PlayerState player) =>
        context.Players.Index.FollowersOf(player.profile.id);
}
