using Nemor;

public partial class GameData
{
    /// <summary>Owned emblems by owned emblem id.</summary>
    public Dictionary<uint, Emblem> emblems = new();

    /// <summary>Owned titles by owned title id.</summary>
    public Dictionary<uint, Title> titles = new();

    public System.Exception StoreEmblemGetSuccressResponsePayload(EmblemGetSuccessResponsePayload response)
    {
        var table = MasterEmblemExtension.GetInstance();
        if (table == null)
            return Exception("MasterEmblemが読み込まれていません");
        emblems.Clear();
        var records = response.data?.emblems;
        if (records == null)
            return null;
        foreach (var server in records)
        {
            var emblem = Emblem.CreateInstance(table, server);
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
        uint masterId = 0;
        if (emblemId != 0)
        {
            if (!emblems.TryGetValue(emblemId, out var emblem))
                return Exception(Format("リクエストされたエンブレム(ID:{0})を所持していません", emblemId));
            masterId = emblem.masterEmblem.Id;
        }
        player.master_emblem_id = masterId;
        RaiseChangeEmblem(masterId);
        RequestCompleteMissions(Cumulative(response.data?.complete_master_mission_ids));
        ShowMissionToast();
        return null;
    }

    public System.Exception StoreTitleGetSuccessResponsePayload(TitleGetSuccessResponsePayload response)
    {
        var table = MasterTitleExtension.GetInstance();
        if (table == null)
            return Exception("MasterTitleが読み込まれていません");
        titles.Clear();
        var records = response.data?.titles;
        if (records == null)
            return null;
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
        uint masterId = 0;
        if (titleId != 0)
        {
            if (!titles.TryGetValue(titleId, out var title))
                return Exception(Format("リクエストされた称号(ID:{0})を所持していません", titleId));
            masterId = title.masterTitle.Id;
        }
        player.master_title_id = masterId;
        RaiseChangeTitle(masterId);
        RequestCompleteMissions(Cumulative(response.data?.complete_master_mission_ids));
        ShowMissionToast();
        return null;
    }

    private static Dictionary<MissionToastManager.MissionType, uint[]> Cumulative(uint[] ids) =>
        new() { [MissionToastManager.MissionType.Cumulative] = ids };
}
