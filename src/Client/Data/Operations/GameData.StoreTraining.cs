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
        var error = ApplyTrainedVEK(
            data.player,
            data.vek,
            vek => vek.Update(levels, data.vek),
            data.delete_vek_ids,
            data.update_vek_amounts
        );
        if (error != null)
            return error;
        RequestCompleteMissions(
            Report(
                (MissionType.Cumulative, data.complete_master_mission_ids),
                (MissionType.Daily, data.complete_master_daily_mission_ids)
            )
        );
        ShowMissionToast();
        return null;
    }

    /// <summary>The weapon becomes its evolved master weapon and keeps its owned id.</summary>
    public System.Exception StoreVEKEvolutionSuccessResponsePayload(VEKEvolutionSuccessResponsePayload response)
    {
        var tables = VEKTables.Take(out var missing);
        if (tables == null)
            return Exception(missing);
        var data = response.data;
        var error = ApplyTrainedVEK(
            data.player,
            data.vek,
            vek => vek.Update(tables.veks, tables.rarities, tables.levels, data.vek),
            data.delete_vek_ids,
            data.update_vek_amounts
        );
        if (error != null)
            return error;
        RequestCompleteMissions(
            Report(
                (MissionType.Cumulative, data.complete_master_mission_ids),
                (MissionType.Weekly, data.complete_master_weekly_mission_ids)
            )
        );
        ShowMissionToast();
        return null;
    }

    // The player record is the server's after it charged the Crenn, true whether or not this weapon is held here, so
    // it is taken before the weapon is looked up; the materials go only after the weapon's update succeeded.
    private System.Exception ApplyTrainedVEK(
        PlayerStruct newPlayer,
        VEKStruct trained,
        Func<VEK, System.Exception> update,
        uint[] deletedIds,
        VEKAmountStruct[] amounts
    )
    {
        player = newPlayer;
        if (!veks.TryGetValue(trained.id, out var vek))
            return Exception("vek data not found:" + Text(trained.id));
        return update(vek) ?? GameDataUtils.ConsumeVEK(deletedIds, amounts);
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
        // The server has charged the Crenn whether or not this gear is held here: its player record is kept first.
        player = data.player;
        if (!gears.TryGetValue(data.gear.id, out var gear))
            return Exception("gear data not found:" + Text(data.gear.id));
        var error = gear.Update(levels, addLevels, data.gear)
            ?? GameDataUtils.ConsumeGear(data.delete_gear_ids, data.update_gear_amounts);
        if (error != null)
            return error;
        RequestCompleteMissions(
            Report(
                (MissionType.Cumulative, data.complete_master_mission_ids),
                (MissionType.Daily, data.complete_master_daily_mission_ids),
                (MissionType.Weekly, data.complete_master_weekly_mission_ids)
            )
        );
        ShowMissionToast();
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
