/*
 * Checks how the answer for the home screen fills the store, and how completed missions reach the
 * counters and the toast queue. Home builds a consistent answer whose ids refer to each other, and
 * a test can swap its gears to make storing fail partway. The constructor puts in the login bonus
 * and mission tables, mostly empty, and the settings go to a folder of the test's own.
 */
using Nemor;

namespace Client.Tests.Data;

public sealed class StoreHomeTests : UnitsFixture
{
    /// <summary>
    /// Field initializers run before the base constructors, so the settings already point to this
    /// folder when the fixture sets itself up.
    /// </summary>
    private readonly SettingsFolder folder = new();

    public StoreHomeTests()
    {
        MasterTables.Put(
            b => [MasterLoginBonusRow.CreateMasterLoginBonusRow(b, id: 1)],
            MasterLoginBonus.GetRootAsMasterLoginBonus
        );
        MasterTables.Put(b => [], MasterLoginBonusLap.GetRootAsMasterLoginBonusLap);
        MasterTables.Put(b => [], MasterLoginBonusLapDetail.GetRootAsMasterLoginBonusLapDetail);
        MasterTables.Put(b => [], MasterLoginBonusReward.GetRootAsMasterLoginBonusReward);
        MasterTables.Put(b => [], MasterMission.GetRootAsMasterMission);
    }

    public override void Dispose()
    {
        folder.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// The ids have to match across the lists: character 3 stands in the party slot, carries weapon
    /// 5 and wears variation 7. Passing null for the gears gives the valid gear 6.
    /// </summary>
    private static HomeSuccessResponsePayload Home(GearStruct[] gears = null) =>
        new()
        {
            data = new HomeDataStruct
            {
                player = new PlayerStruct { id = Me, crenn = 40 },
                party_slots =
                [
                    new PartySlotStruct
                    {
                        player_id = Me,
                        party_id = 1,
                        slot_id = 1,
                        character_id = 3,
                    },
                ],
                characters = [Chara(3)],
                vek_slots = [VekSlot(3, 1, 5)],
                veks = [Vek(5)],
                gear_slots = [],
                gears = gears ?? [GearOf(6)],
                variation_slots = [new CharacterVariationSlotStruct { character_id = 3, variation_id = 7 }],
                variations = [new CharacterVariationStruct { id = 7, master_character_variation_id = 300 }],
                gifts = [new GiftStruct { id = 1 }, new GiftStruct { id = 2 }],
                complete_master_mission_ids = [],
                complete_master_daily_mission_ids = null,
                complete_master_weekly_mission_ids = [],
                complete_mission_count = 4,
                complete_daily_mission_count = 1,
                complete_weekly_mission_count = 2,
                announcements =
                [
                    new AnnouncementStruct
                    {
                        id = 9,
                        update_count = 1,
                        is_force_popup = true,
                    },
                ],
                unread_count = 3,
                follow_count = 12,
            },
        };

    [Fact]
    public void The_home_answer_fills_the_store_without_calling_any_list_complete()
    {
        Dictionary<MissionToastManager.MissionType, uint[]> report = null;
        // Subscribed before the answer is stored, since the report is raised during that call and
        // would otherwise be missed.
        store.onCompleteMission += r => report = r;

        Assert.Null(store.StoreHomeSuccessResponsePayload(Home()));

        Assert.Equal((40, 3u), (store.player.crenn, store.partySlots[0].character_id));
        // The character refers to the very object held in the variation dictionary, not to an
        // equal copy.
        Assert.Same(store.characterVariations[7], store.characters[3].variation);
        Assert.True(store.veks[5].isEquipped);
        Assert.Single(store.gears);
        Assert.Equal((2, 3, 12), (store.giftBadgeNum, store.unreadAnnouncementNum, store.followCount));
        Assert.Equal(
            (4, 1, 2),
            (store.completeMissionCount, store.completeDailyMissionCount, store.completeWeeklyMissionCount)
        );
        // The report has an entry for each of the three mission kinds, even though the daily list
        // in the answer is null and the other two are empty.
        Assert.Equal(3, report.Count);
        Assert.True(GameData.announcementCache.hasNewOrUpdate);
        Assert.True(GameData.announcementCache.hasForcePopup);
        // The home answer carries just some of the player's units, so storing them must not set
        // the flags that would declare a list complete.
        Assert.False(
            store.isStoredAllCharacters || store.isStoredAllVeks || store.isStoredAllGears || store.isStoredAllParties
        );
    }

    [Fact]
    public void A_failure_keeps_the_units_stored_before_it()
    {
        // Gear of master 99 can't be created, and the failure comes back as a returned error.
        // Characters and weapons are stored before the gears and aren't rolled back, while the
        // gifts come later and are never reached.
        var error = store.StoreHomeSuccessResponsePayload(Home(gears: [GearOf(6, master: 99)]));
        Assert.Equal("failed to create gear data.", error.Message);
        Assert.Equal((1, 1), (store.characters.Count, store.veks.Count));
        Assert.Empty(store.gifts);
    }

    [Fact]
    public void Completion_reports_add_to_the_counters_and_queue_the_toasts()
    {
        // Replaces the empty mission table of the constructor. The headline string is an argument,
        // so it is written before the row begins, as FlatBuffers requires.
        MasterTables.Put(
            b => [MasterMissionRow.CreateMasterMissionRow(b, id: 70, headlineOffset: b.CreateString("初めての出撃"))],
            MasterMission.GetRootAsMasterMission
        );
        var toasts = MissionToastManager.instance;
        store.RequestCompleteMissions(
            new()
            {
                [MissionToastManager.MissionType.Cumulative] = [70, 71],
                [MissionToastManager.MissionType.Weekly] = null,
            }
        );
        // The toast manager is shared between tests, so the queue is copied and emptied before the
        // checks. A failing check then can't leave toasts behind.
        var queued = toasts.requests.ToArray();
        toasts.requests.Clear();

        // Both ids count, although 71 has no row, and the null weekly list adds 0.
        Assert.Equal((2, 0), (store.completeMissionCount, store.completeWeeklyMissionCount));
        // Mission 70 alone has a headline to show. The unknown 71 gets a log entry in place of a
        // toast.
        Assert.Equal(["初めての出撃"], queued);
        Assert.Contains(logged, m => m.text == "master_mission_id : 71 is not found.");
    }
}
