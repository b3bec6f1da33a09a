/*
 * Lists the emblems and titles a player owns and sets which of each the profile shows. The two
 * setters work alike: they look the requested id up among the player's own records, write that
 * record's master id to the profile and save.
 */
using Server.Api;
using Server.Players;

namespace Server.Social;

/// <summary>Emblems and titles: owned ones, and which one the profile shows.</summary>
static class ProfileRoutes
{
    public static void Add(RouteTable table) =>
        table
            .Get(ApiRoutes.Emblem, Emblems)
            .Post(ApiRoutes.Emblem, ShowEmblem)
            .Get(ApiRoutes.Title, Titles)
            .Post(ApiRoutes.Title, ShowTitle);

    static object Emblems(RequestContext context) =>
        new EmblemGetSuccessResponsePayload
        {
            data = new EmblemGetDataStruct { emblems = [.. context.Player().emblems] },
        };

    // Zero shows none; any other id must name an emblem the player owns.
    static object ShowEmblem(RequestContext context)
    {
        var request = context.Read<EmblemPostRequestPayload>();
        var player = context.Player();
        // The request carries the id of the owned record, but the profile stores its master id. An
        // id of 0 skips the lookup and leaves 0 here; an id with no match yields null and throws
        // before the profile is touched.
        uint master = 0;
        if (request.emblem_id != 0)
            master = player.emblems.FirstOrDefault(emblem => emblem.id == request.emblem_id)?.master_emblem_id
                ?? throw ApiFailure.NotOwned("that emblem");
        player.profile.master_emblem_id = master;
        context.Save(player);
        return new EmblemPostSuccessResponsePayload
        {
            data = new EmblemPostDataStruct { complete_master_mission_ids = [] },
        };
    }

    static object Titles(RequestContext context) =>
        new TitleGetSuccessResponsePayload { data = new TitleGetDataStruct { titles = [.. context.Player().titles] } };

    /// <summary>
    /// Zero clears the shown title; any other id must belong to a title the player owns, or the
    /// request is refused with the profile unchanged.
    /// </summary>
    static object ShowTitle(RequestContext context)
    {
        var request = context.Read<TitlePostRequestPayload>();
        var player = context.Player();
        uint master = 0;
        if (request.title_id != 0)
            master = player.titles.FirstOrDefault(title => title.id == request.title_id)?.master_title_id
                ?? throw ApiFailure.NotOwned("that title");
        player.profile.master_title_id = master;
        context.Save(player);
        return new TitlePostSuccessResponsePayload
        {
            data = new TitlePostDataStruct { complete_master_mission_ids = [] },
        };
    }
}
