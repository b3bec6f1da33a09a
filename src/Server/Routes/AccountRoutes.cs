using Server.Api;
using Server.Players;

namespace Server.Routes;

/// <summary>
/// The payment service's identity: a new installation asks for a player id, and the player is made at once with the
/// starter kit, before it has a name. Ids start well above the numbers of the invented supporters and stay below 2^32.
/// </summary>
static class AccountRoutes
{
    public const string Path = "payment/account";
    const long FirstPlayerId = 100_000_001;
    const long LastPlayerId = uint.MaxValue;
    const string PlayerIdCounter = "player_id";

    public static void Add(RouteTable table) => table.Post(Path, Create, needsPlayer: false);

    static object Create(RequestContext context)
    {
        var id = context.Counters.Next(PlayerIdCounter, FirstPlayerId);
        if (id > LastPlayerId)
            throw ApiFailure.Impossible("No player ids are left.");
        var player = PlayerFactory.Create((ulong)id, context.Options.Kit, context.EpochSeconds);
        player.tutorialClearIds.AddRange(context.Options.NewPlayerTutorialClears.Ids);
        context.Save(player);
        context.Gems.AddFree(player.profile.id, context.Options.Kit.FreeGems, "はじめの支度金");
        return new AccountSuccessResponsePayload
        {
            x_uid = id.ToString(System.Globalization.CultureInfo.InvariantCulture),
        };
    }
}
