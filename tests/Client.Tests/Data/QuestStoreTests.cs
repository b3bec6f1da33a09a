/*
 * Checks how the store takes in quest responses: supporter lists, quest ends, scene ends and
 * continues, plus the summing of party-in rewards. The constructor loads small master tables that
 * the reward and cost cases depend on, so changing a row can change the expected values of several
 * tests. Store methods return null or an error with a message, and an error can leave part of the
 * response stored; some tests pin down how far the call got. Tests of list freshness call
 * MarkAllStored first, then look at which lists the call made stale.
 */
using Client.Tests.Support;
using Nemor;

namespace Client.Tests.Data;

public sealed class QuestStoreTests : UnitsFixture
{
    private const uint QuestId = 500;
    /// <summary>
    /// A gear with this master id cannot be created, which is what makes supporter 2 invalid below.
    /// </summary>
    private const uint BadMaster = 99;

    public QuestStoreTests()
    {
        // The mission table has no rows, yet a quest end that reports mission 4 as complete still
        // raises the count to 1.
        MasterTables.Put(b => [], MasterMission.GetRootAsMasterMission);
        // Id 71 has no row here; the quest end cases use it as a drop that changes nothing.
        MasterTables.Put(
            b =>
                [
                    MasterDropRewardRow.CreateMasterDropRewardRow(b, id: 70, type: RewardType.EVENT_POINT, amount: 3),
                    MasterDropRewardRow.CreateMasterDropRewardRow(b, id: 72, type: RewardType.GEM, amount: 1),
                ],
            MasterDropReward.GetRootAsMasterDropReward
        );
        // Reward 80 has two rows, so one first clear grants both a VEK and a TITLE. Reward 81
        // serves the party-in test, where its amount of 5 is multiplied by a count.
        MasterTables.Put(
            b =>
                [
                    MasterCommonRewardRow.CreateMasterCommonRewardRow(b, id: 80, type: RewardType.VEK, amount: 2),
                    MasterCommonRewardRow.CreateMasterCommonRewardRow(b, id: 80, number: 2, type: RewardType.TITLE),
                    MasterCommonRewardRow.CreateMasterCommonRewardRow(b, id: 81, type: RewardType.TIP, amount: 5),
                ],
            MasterCommonReward.GetRootAsMasterCommonReward
        );
        // Ties level 1 of the quest to reward 80. QuestEnd has to report the same quest and level,
        // or the first clear finds no reward.
        MasterTables.Put(
            b =>
                [
                    MasterQuestLevelRow.CreateMasterQuestLevelRow(
                        b,
                        master_quest_id: QuestId,
                        quest_level: 1,
                        first_clear_master_common_reward_id: 80
                    ),
                ],
            MasterQuestLevel.GetRootAsMasterQuestLevel
        );
        // Both rows have the value 30, but only the ITEM row is a cost: a quest end takes 2 of
        // item 30, and the 7 of the CHARACTER_LV row is not spent.
        MasterTables.Put(
            b =>
                [
                    MasterQuestConditionRow.CreateMasterQuestConditionRow(
                        b,
                        master_quest_id: QuestId,
                        type: QuestConditionType.ITEM,
                        value: 30,
                        amount: 2
                    ),
                    MasterQuestConditionRow.CreateMasterQuestConditionRow(
                        b,
                        master_quest_id: QuestId,
                        number: 2,
                        type: QuestConditionType.CHARACTER_LV,
                        value: 30,
                        amount: 7
                    ),
                ],
            MasterQuestCondition.GetRootAsMasterQuestCondition
        );
    }

    private static CharacterVariationStruct Dress(uint id, ulong owner, uint master = 300) =>
        new()
        {
            id = id,
            player_id = owner,
            master_character_variation_id = master,
        };

    /// <summary>
    /// The store is keyed by the item's own id, while conditions and continue requests name the
    /// master id, which is 30 for these items.
    /// </summary>
    private void OwnItem(uint id, int amount) =>
        store.items[id] = GameData.Item.CreateInstance(
            MasterItemExtension.GetLoader().asset,
            new ItemStruct
            {
                id = id,
                player_id = Me,
                master_item_id = 30,
                amount = amount,
            }
        );

    [Fact]
    public void A_supporter_with_a_broken_unit_is_no_candidate_but_keeps_its_other_units()
    {
        var response = new QuestSupporterSuccessResponsePayload
        {
            data = new SupporterDataStruct
            {
                players = [Player(2), Player(3, crenn: 1), Player(3, crenn: 2), Player(4)],
                veks = [Vek(1, owner: 2), Vek(2, owner: 3)],
                gears = [GearOf(1, master: BadMaster, owner: 2)],
                vek_slots =
                [
                    new VEKSlotStruct
                    {
                        player_id = 3,
                        character_id = 31,
                        vek_id = 2,
                        slot_id = 1,
                    },
                ],
                variations = [Dress(7, 3), Dress(8, 3)],
                variation_slots = [new CharacterVariationSlotStruct { character_id = 31, variation_id = 8 }],
                characters = [Chara(31, owner: 3), Chara(41, owner: 4)],
            },
        };

        Assert.Null(store.StoreQuestSupporterSuccessResponsePayload(Received.As(response)));

        // Player 2 is dropped because of its gear, but its VEK stays in supporterVeks. Of the two
        // entries for player 3 the first wins, so crenn is 1 and not 2.
        Assert.Equal([3ul, 4ul], store.supporterPlayers.Keys);
        Assert.Equal(1, store.supporterPlayers[3].crenn);
        Assert.Single(store.supporterVeks[2]);
        Assert.Contains(logged, m => m.text == "failed to create gear data");
        Assert.Contains(logged, m => m.text == "Error, invalid supporter. playerId =2");
        var supporter = Assert.Single(store.supporterCharacters[3]);
        // The slot names dress 8 for character 31, yet the supporter wears 7, which comes first in
        // the list. Player 4 has no dress, so its variation is null.
        Assert.Equal(7u, supporter.variationId);
        Assert.Null(Assert.Single(store.supporterCharacters[4]).variation);
    }

    [Fact]
    public void A_supporter_dress_that_cannot_be_made_fails_after_the_weapons_were_replaced()
    {
        // This entry stands for an earlier supporter list and shows whether the VEKs are replaced
        // or merged.
        store.supporterVeks[9] = [];
        var response = new QuestSupporterSuccessResponsePayload
        {
            data = new SupporterDataStruct
            {
                players = [Player(2)],
                veks = [Vek(1, owner: 2)],
                variations = [Dress(7, 2, master: 301)],
            },
        };

        Assert.Equal(
            "failed to create character variation data.",
            store.StoreQuestSupporterSuccessResponsePayload(Received.As(response)).Message
        );
        // The error is returned after the swap: player 9's entry is gone and player 2's is in
        // place. A caller that gets an error cannot count on the old supporter data still being
        // there.
        Assert.Equal([2ul], store.supporterVeks.Keys);
    }

    /// <summary>
    /// A clearCount of 1 is a first clear and grants the level's reward as well as the drops; the
    /// tests pass 2 to leave that reward out.
    /// </summary>
    private static QuestEndSuccessResponsePayload QuestEnd(
        int clearCount,
        uint[] drops,
        params CharacterStruct[] characters
    ) =>
        new()
        {
            data = new QuestEndDataStruct
            {
                master_quest_id = QuestId,
                level = 1,
                result = new QuestResultStruct
                {
                    player = Player(Me, crenn: 900),
                    characters = characters,
                    master_drop_reward_ids = drops,
                    clear_count = clearCount,
                    complete_master_mission_ids = [4],
                },
            },
        };

    private static List<MasterQuestConditionRow> Conditions() =>
        MasterQuestConditionExtension.GetLoader().asset.FindAll(QuestId);

    /// <summary>
    /// Drop 71 marks nothing. Drop 70 is an EVENT_POINT and gives seven marks, while 72 is a GEM
    /// and gives only $, with the unknown 71 beside it ignored. With no drops at all, a clear count
    /// of 1 grants reward 80, whose VEK and TITLE rows give VT.
    /// </summary>
    [Theory]
    [InlineData(new uint[] { 71 }, 2, "")]
    [InlineData(new uint[] { 70 }, 2, "VGID$ET")]
    [InlineData(new uint[] { 72, 71 }, 2, "$")]
    [InlineData(new uint[0], 1, "VT")]
    public void A_quest_end_marks_the_lists_its_drops_and_first_clear_reward_change(
        uint[] drops,
        int clearCount,
        string stale
    )
    {
        // Lists start out as stored, so Stale shows just what this one call changed.
        MarkAllStored();

        Assert.Null(store.StoreQuestEndSuccessResponsePayload(QuestEnd(clearCount, drops), Conditions()));

        Assert.Equal(stale, Stale());
        Assert.Equal(900, store.player.crenn);
        Assert.Equal(1, store.completeMissionCount);
    }

    [Fact]
    public void A_first_clear_without_its_tables_marks_every_list_a_reward_can_change()
    {
        MarkAllStored();
        MasterTables.Unload<MasterCommonReward>();

        Assert.Null(store.StoreQuestEndSuccessResponsePayload(QuestEnd(1, []), Conditions()));

        // The missing table is no error here. What was granted cannot be looked up, so the lists
        // go stale to be on the sure side; the negated "or" demands that all three flags are
        // false.
        Assert.False(store.isStoredAllCharacters || store.isStoredAllVeks || store.isStoredAllTitles);
    }

    [Fact]
    public void A_quest_end_updates_the_played_characters_and_spends_the_entry_items()
    {
        store.characters[5] = CreateCharacter(Chara(5));
        // One is owned against an entry cost of 2, so the balance ends at 1 - 2 = -1.
        OwnItem(1, 1);

        Assert.Null(store.StoreQuestEndSuccessResponsePayload(QuestEnd(2, [], Chara(5, level: 3)), Conditions()));

        Assert.Equal(3, store.characters[5].server.level);
        // The spent item stays in the store below zero until the next item list.
        Assert.Equal(-1, store.items[1].server.amount);
    }

    [Fact]
    public void A_quest_end_for_an_unknown_character_stops_before_the_rewards()
    {
        MarkAllStored();
        OwnItem(1, 5);

        var error = store.StoreQuestEndSuccessResponsePayload(QuestEnd(2, [70], Chara(6)), Conditions());

        Assert.Equal("character data not found6", error.Message);
        // The player is stored before the unknown character stops the call, so crenn is already
        // 900. Rewards and costs come later: drop 70 would have made the VEKs stale, and the entry
        // cost would have left 3 of the 5 items.
        Assert.Equal(900, store.player.crenn);
        Assert.True(store.isStoredAllVeks);
        Assert.Equal(5, store.items[1].server.amount);
    }

    [Fact]
    public void A_quest_end_needs_the_drop_table()
    {
        // The table is required even though this quest end has no drops, unlike the common reward
        // table, whose absence is tolerated on a first clear.
        MasterTables.Unload<MasterDropReward>();
        Assert.Equal(
            "masterDrowRewardが読み込まれていません",
            store.StoreQuestEndSuccessResponsePayload(QuestEnd(2, []), Conditions()).Message
        );
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_scene_end_marks_dresses_stale_and_characters_only_after_a_party_in(
        bool partyIn,
        bool charactersStored
    )
    {
        MarkAllStored();
        var response = new QuestSceneEndSuccessResponsePayload
        {
            data = new QuestSceneEndDataStruct
            {
                player = Player(Me, tip: 4),
                character_data = partyIn ? [new CharacterPartyInStruct()] : [],
                complete_master_mission_ids = [1, 2],
            },
        };

        Assert.Null(store.StoreQuestSceneEndSuccessResponsePayload(response));

        Assert.Equal(charactersStored, store.isStoredAllCharacters);
        Assert.False(store.isStoredAllCharacterVariations);
        Assert.Equal(4, store.player.tip);
        Assert.Equal(2, store.completeMissionCount);
    }

    /// <summary>
    /// Starting from 2, an item is used only in the first case. Paying with gems leaves item 30
    /// alone although the request names it, and master id 31, which matches no owned item, is
    /// logged while the call still returns null.
    /// </summary>
    [Theory]
    [InlineData(GameData.QUEST_CONTINUE_ITEM_TYPE_USE_ITEM, 30u, 1)]
    [InlineData(GameData.QUEST_CONTINUE_ITEM_TYPE_USE_GEM, 30u, 2)]
    [InlineData(GameData.QUEST_CONTINUE_ITEM_TYPE_USE_ITEM, 31u, 2)]
    public void A_continue_with_an_item_uses_one_of_it(int type, uint masterItemId, int left)
    {
        OwnItem(1, 2);
        var request = new QuestContinueRequestPayload { type = type, master_item_id = masterItemId };

        Assert.Null(store.StoreQuestContinueSuccessResponcePayload(request, new QuestContinueSuccessResponsePayload()));

        Assert.Equal(left, store.items[1].server.amount);
        // Works in both directions: the message must appear for 31 and must be absent for 30.
        Assert.Equal(masterItemId == 31u, logged.Any(m => m.text == "invalid master item id:31"));
    }

    private static CharacterPartyInStruct PartyIn(int before, int after, uint reward, int count, int tips) =>
        new()
        {
            before = new CharacterStruct { master_character_id = 100, plus = before },
            after = new CharacterStruct { master_character_id = 100, plus = after },
            duplicate_reward = new DupulicateRewardStruct { master_reward_id = reward, amount = count },
            tips = tips,
        };

    [Fact]
    public void Party_in_summaries_of_one_character_add_up_and_keep_the_first_rank()
    {
        var first = GameData.PartyInCharacterReward.Create(PartyIn(0, 1, 81, 2, 3));
        var second = GameData.PartyInCharacterReward.Create(PartyIn(1, 3, 99, 4, 1));

        // The added rank is 1 - 0 = 1, and the amount is 5 from reward 81 times the count of 2, so
        // 10.
        Assert.Equal((100u, 1, 1, 81u, 10, 3), Summary(first));
        // Reward 99 has no row, so its count of 4 comes to 0.
        Assert.Equal(0, second.dupulicateRewardAmount);

        first.Merge(second);
        // Added ranks sum to 1 + (3 - 1) = 3 and tips to 3 + 1 = 4. The amount stays at 10 + 0,
        // and the reward id remains 81 from the first summary.
        Assert.Equal((100u, 1, 3, 81u, 10, 4), Summary(first));
    }

    private static (uint, int, int, uint, int, int) Summary(GameData.PartyInCharacterReward reward) =>
        (
            reward.masterCharacterId,
            reward.rank,
            reward.addRank,
            reward.dupulicateRewardId,
            reward.dupulicateRewardAmount,
            reward.tip
        );
}
