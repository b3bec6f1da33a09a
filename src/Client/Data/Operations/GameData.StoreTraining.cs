using Nemor;
using MissionType = MissionToastManager.MissionType;

public partial class GameData
{
    public System.Exception StoreVEKReinforceSuccessResponsePayload(VEKReinforceSuccessResponsePayload response)
    {
        var levels = MasterVEKLevelExtension.GetLoader().asset;
        if (levels == null)
            return Exception("MasterVEKLevelが読み込まれていません");
        var data = response.data;
        player = data.player;
        if (!veks.TryGetValue(data.vek.id, out var vek))
            return Exception("vek data not found:" + Text(data.vek.id));
        var error = vek.Update(levels, data.vek)
            ?? GameDataUtils.ConsumeVEK(data.delete_vek_ids, data.update_vek_amounts);
        if (error != null)
            return error;
        ShowCompleteMissions(
            Report(
                (MissionType.Cumulative, data.complete_master_mission_ids),
                (MissionType.Daily, data.complete_master_daily_mission_ids)
            )
        );
        return null;
    }

    /// <summary>The weapon becomes its evolved master weapon and keeps its owned id.</summary>
    public System.Exception StoreVEKEvolutionSuccessResponsePayload(VEKEvolutionSuccessResponsePayload response)
    {
        var masterVEKs = VEKExtension.GetLoader().asset;
        if (masterVEKs == null)
            return Exception("MasterVEKが読み込まれていません");
        var rarities = VEKRarityExtension.GetLoader().asset;
        if (rarities == null)
            return Exception("MasterVEKRarityが読み込まれていません");
        var levels = MasterVEKLevelExtension.GetLoader().asset;
        if (levels == null)
            return Exception("MasterVEKLevelが読み込まれていません");
        var data = response.data;
        player = data.player;
        if (!veks.TryGetValue(data.vek.id, out var vek))
            return Exception("vek data not found:" + Text(data.vek.id));
        var error = vek.Update(masterVEKs, rarities, levels, data.vek)
            ?? GameDataUtils.ConsumeVEK(data.delete_vek_ids, data.update_vek_amounts);
        if (error != null)
            return error;
        ShowCompleteMissions(
            Report(
                (MissionType.Cumulative, data.complete_master_mission_ids),
                (MissionType.Weekly, data.complete_master_weekly_mission_ids)
            )
        );
        return null;
    }

    public System.Exception StoreGearReinforceSuccessResponsePayload(GearReinforceSuccessResponsePayload response)
    {
        var levels = MasterGearLevelExtension.GetLoader().asset;
        if (levels == null)
            return Exception("MasterGearLevelが読み込まれていません");
        var addLevels = MasterPersonalSkillAddLevelExtension.GetLoader().asset;
        if (addLevels == null)
            return Exception("MasterPersonalSkillAddLevelが読み込まれていません");
        var data = response.data;
        player = data.player;
        if (!gears.TryGetValue(data.gear.id, out var gear))
            return Exception("gear data not found:" + Text(data.gear.id));
        var error = gear.Update(levels, addLevels, data.gear)
            ?? GameDataUtils.ConsumeGear(data.delete_gear_ids, data.update_gear_amounts);
        if (error != null)
            return error;
        ShowCompleteMissions(
            Report(
                (MissionType.Cumulative, data.complete_master_mission_ids),
                (MissionType.Daily, data.complete_master_daily_mission_ids),
                (MissionType.Weekly, data.complete_master_weekly_mission_ids)
            )
        );
        return null;
    }

    /// <summary>Sets the favourite mark of a stored weapon; an unknown id is ignored.</summary>
    public System.Exception StoreVEKFavoritePostSuccessResponsePayload(uint vekId, bool favorite)
    {
        if (veks.TryGetValue(vekId, out var vek))
            vek.server.is_favorite = favorite ? 1 : 0;
        return null;
    }

    /// <summary>Sets the favourite mark of a stored gear; an unknown id is ignored.</summary>
    public System.Exception StoreGearFavoritePostSuccessResponsePayload(uint gearId, bool favorite)
    {
        if (gears.TryGetValue(gearId, out var gear))
            gear.server.is_favorite = favorite ? 1 : 0;
        return null;
    }

    private static Dictionary<MissionType, uint[]> Report(params (MissionType type, uint[] ids)[] entries)
    {
        var report = new Dictionary<MissionType, uint[]>();
        foreach (var (type, ids) in entries)
            report[type] = ids;
        return report;
    }
}
