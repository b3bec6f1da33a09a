/*
 * Lets players set their name and comment, and looks up other players from a comma-separated list
 * of ids. Initialize and Edit pass each text through RequestRules.PlayerText, change the profile
 * and then save. ByIds and ByPlatformIds both parse with Ids and drop players not found, but only
 * ByIds needs a player making the request, whom it hands to Showcase as the viewer.
 */
using System.Globalization;
using Server.Api;
using Server.Players;

namespace Server.Players;

/// <summary>Naming, the profile texts, and other players looked up by id.</summary>
static class PlayerRoutes
{
    const int MaxNameLength = 12;
    const int MaxCommentLength = 40;
    const int MaxIdsPerLookup = 100;
    const char IdSeparator = ',';

    public static void Add(RouteTable table) =>
        table
            .Post(ApiRoutes.PlayerInitialize, Initialize)
            .Post(ApiRoutes.PlayerEdit, Edit)
            .Get(ApiRoutes.PlayerLookup, ByPlatformIds, needsPlayer: false)
            .Get(ApiRoutes.PlayerById, ByIds);

    static object Initialize(RequestContext context)
    {
        var request = context.Read<PlayerInitializePostRequestPayload>();
        var player = context.Player();
        // A name refused here by an exception leaves both the named flag and the save unreached.
        player.profile.name = RequestRules.PlayerText(request.name, MaxNameLength, allowEmpty: false, "name");
        player.named = true;
        context.Save(player);
        return new PlayerInitializePostSuccessResponsePayload
        {
            data = new PlayerInitalizePostDataStruct { player = player.profile },
        };
    }

    static object Edit(RequestContext context)
    {
        var request = context.Read<PlayerEditPostRequestPayload>();
        var player = context.Player();
        // A null field means no change. Both texts are handled before the one save, so a refused
        // comment also keeps the new name from being saved here.
        if (request.name != null)
            player.profile.name = RequestRules.PlayerText(request.name, MaxNameLength, allowEmpty: false, "name");
        if (request.comment != null)
            player.profile.comment = RequestRules.PlayerText(
                request.comment,
                MaxCommentLength,
                allowEmpty: true,
                "comment"
            );
        context.Save(player);
        return new PlayerEditPostSuccessResponsePayload
        {
            data = new PlayerEditPostDataStruct { player = player.profile, complete_master_mission_ids = [] },
        };
    }

    static object ByIds(RequestContext context)
    {
        var viewer = context.Player();
        // Others.Find may make and save the invented players on first need. An unknown id gives
        // null, which OfType drops, so the answer can be shorter than the list asked for.
        var players = Ids(context.Arguments[0]).Select(id => Others.Find(context, id)).OfType<PlayerState>().ToList();
        return new PlayerGetByIdSuccessResponsePayload { data = Showcase.Of(players, viewer) };
    }

    // A take-over screen asks before the device has an account, so the ids travel unsigned; only the profiles are
    // sent, as anyone sees them.
    static object ByPlatformIds(RequestContext context)
    {
        // Looks in the store directly, so unlike ByIds it makes no invented players.
        var players = Ids(context.Arguments[0]).Select(context.Players.Find).OfType<PlayerState>();
        return new PlayersGetSuccessResponsePayload
        {
            data = new PlayersGetDataStruct { players = [.. players.Select(player => Showcase.Seen(player, null))] },
        };
    }

    /// <summary>
    /// Keeps order and duplicates, and one bad part refuses the whole list.
    /// </summary>
    static List<ulong> Ids(string text)
    {
        var parts = text.Split(IdSeparator);
        // Counted before any parsing, repeats included: 100 parts pass, 101 are refused.
        if (parts.Length > MaxIdsPerLookup)
            throw ApiFailure.Malformed("Too many ids.");
        var ids = new List<ulong>();
        foreach (var part in parts)
        {
            if (!RequestRules.TryCanonical(part, out var id))
                throw ApiFailure.Malformed("An id is not a number in its one spelling.");
            ids.Add(id);
        }
        return ids;
    }
}
