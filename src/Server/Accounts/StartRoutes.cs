/*
 * Registers two GET routes that answer with the asset-bundle hash from the server options. Start
 * also works on the calling player, while ClientVersion reads nothing but the options and so is
 * registered as needing no player.
 */
using Server.Api;

namespace Server.Accounts;

/// <summary>The start of a session and the client-version check: both tell the current asset-bundle hash.</summary>
static class StartRoutes
{
    public static void Add(RouteTable table) =>
        table.Get(ApiRoutes.Start, Start).Get(ApiRoutes.AssetClientVersion, ClientVersion, needsPlayer: false);

    static object Start(RequestContext context)
    {
        var player = context.Player();
        // The changed time is kept only through the Save that follows.
        player.profile.last_active_time = context.EpochSeconds;
        context.Save(player);
        return new StartSuccessResponsePayload
        {
            data = new StartStruct { asset_bundle_hash = context.Options.AssetBundleHash },
        };
    }

    static object ClientVersion(RequestContext context) =>
        new AssetClientVersionSuccessResponsePayload
        {
            data = new AssetClientVersionStruct { asset_bundle_hash = context.Options.AssetBundleHash },
        };
}
