/*
 * Stores the player's owned emblems and titles and changes which one the profile shows. The two
 * list answers refill the emblems and titles dictionaries, keyed by owned id, and set a
 * completeness flag once the whole list is in. The two post answers go through ShowOwned, which
 * looks the requested id up in those dictionaries, so an entry must be stored before it can be
 * shown. The player record holds the master id, not the owned id.
 */
using Nemor;

public partial class GameData
{
    public System.Exception StoreEmblemGetSuccressResponsePayload(EmblemGetSuccessResponsePayload response)
    {
        var table = MasterEmblemExtension.GetInstance();
        if (table == null)
            return Exception("MasterEmblemが読み込まれていません");
        // Cleared only after the table check, so a missing master table leaves the old list in
        // place. A null list in the answer then leaves the store empty and the flag as it was.
        emblems.Clear();
        var records = response.data.emblems;
        if (records == null)
            return null;
        foreach (var server in records)
        {
            var emblem = Emblem.CreateInstance(table, server);
            // Stopping here keeps the entries already added and skips the flag below.
            if (emblem == null)
                return Exception("failed to create emblem data.");
            emblems[server.id] = emblem;
        }
        isStoredAllEmbrems = true;
        return null;
    }

    /// <summary>Shows the requested owned emblem on the profile (0: none); the player change event is not raised.</summary>
    public System.Exception StoreEmblemPostSuccessResponsePayload(
        uint emblemId,
        EmblemPostSuccessResponsePayload response
    )
    {
        return ShowOwned(
            emblemId,
            emblems,
            emblem => emblem.masterEmblem.Id,
            "リクエストされたエンブレム(ID:{0})を所持していません",
            masterId =>
            {
                // The record is written before the event is raised, so handlers that read the
                // player see the new emblem.
                player.master_emblem_id = masterId;
                RaiseChangeEmblem(masterId);
            },
            response.data.complete_master_mission_ids
        );
    }

    public System.Exception StoreTitleGetSuccessResponsePayload(TitleGetSuccessResponsePayload response)
    {
        var table = MasterTitleExtension.GetInstance();
        if (table == null)
            return Exception("MasterTitleが読み込まれていません");
        titles.Clear();
        var records = response.data.titles;
        if (records == null)
            return null;
        // Records are keyed by owned id; if two share an id, the later one replaces the earlier.
        foreach (var server in records)
        {
            var title = Title.CreateInstance(table, server);
            if (title == null)
                return Exception("failed to create title data.");
            titles[server.id] = title;
        }
        isStoredAllTitles = true;
        return null;
    }

    /// <summary>Shows the requested owned title on the profile (0: none); the player change event is not raised.</summary>
    public System.Exception StoreTitlePostSuccessResponsePayload(uint titleId, TitlePostSuccessResponsePayload response)
    {
        return ShowOwned(
            titleId,
            titles,
            title => title.masterTitle.Id,
            "リクエストされた称号(ID:{0})を所持していません",
            masterId =>
            {
                player.master_title_id = masterId;
                RaiseChangeTitle(masterId);
            },
            response.data.complete_master_mission_ids
        );
    }

    // An emblem or a title shown on the profile: an owned one by its master id, 0 for none; the missions the change
    // completed are reported and their toasts started.
    private System.Exception ShowOwned<T>(
        uint id,
        Dictionary<uint, T> owned,
        System.Func<T, uint> masterOf,
        string notOwned,
        System.Action<uint> show,
        uint[] completed
    )
    {
        uint masterId = 0;
        if (id != 0)
        {
            // An id that is not owned returns here, before the profile changes or missions are
            // reported. For example, owned id 12 with master row 3 passes 3 to show, while id 0
            // skips the lookup and passes 0.
            if (!owned.TryGetValue(id, out var item))
                return Exception(Format(notOwned, id));
            masterId = masterOf(item);
        }
        show(masterId);
        RequestCompleteMissions(Cumulative(completed));
        ShowMissionToast();
        return null;
    }

    private static Dictionary<MissionToastManager.MissionType, uint[]> Cumulative(uint[] ids) =>
        new() { [MissionToastManager.MissionType.Cumulative] = ids };
}
