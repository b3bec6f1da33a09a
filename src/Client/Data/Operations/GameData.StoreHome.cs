public partial class GameData
{
    /// <summary>
    /// Stores the home answer, which fills most of the store at once. It sets no completeness flag: its lists may be
    /// partial.
    /// </summary>
    public System.Exception StoreHomeSuccessResponsePayload(HomeSuccessResponsePayload response)
    {
        var data = response.data;
        player = data.player;
        partySlots = data.party_slots;
        var error = StoreCharacterVariationsStruct(data.variations)
            ?? StoreCharacterStruct(data.characters, data.vek_slots, data.gear_slots, data.variation_slots)
            ?? StoreVEKStruct(data.veks)
            ?? StoreGearStruct(data.gears);
        if (error != null)
            return error;
        // The gift box is refilled whatever its answer; only the login bonuses can fail the home.
        _ = StoreGiftStructs(data.gifts);
        error = StoreLoginBonus(data.login_bonus);
        if (error != null)
            return error;

        RequestCompleteMissions(
            new Dictionary<MissionToastManager.MissionType, uint[]>
            {
                [MissionToastManager.MissionType.Cumulative] = data.complete_master_mission_ids,
                [MissionToastManager.MissionType.Daily] = data.complete_master_daily_mission_ids,
                [MissionToastManager.MissionType.Weekly] = data.complete_master_weekly_mission_ids,
            }
        );
        ShowMissionToast();

        // The answer's counts replace what the report above added.
        completeMissionCount = data.complete_mission_count;
        completeDailyMissionCount = data.complete_daily_mission_count;
        completeWeeklyMissionCount = data.complete_weekly_mission_count;
        unreadAnnouncementNum = data.unread_count;
        followCount = data.follow_count;
        CacheAnnoucementStructs(data.announcements);
        return null;
    }

    /// <summary>Hands a home answer's announcements to the shared announcement cache.</summary>
    private static void CacheAnnoucementStructs(AnnouncementStruct[] announcements) =>
        announcementCache.Cacahe(announcements);
}
