using System.Collections.Generic;
using System.Linq;
using Nemor;
using BattleResult = Nemor.ViewModel.BattleResult;
using Character = Nemor.ViewModel.Character;
using DropItem = Nemor.ViewModel.DropItem;

/// <summary>
/// Builds the result model in two passes around the store update: <see cref="UpdateBefore"/> while the store
/// still holds the values from before the battle, <see cref="Update"/> once the quest-end response is stored.
/// </summary>
public static class BattleResultViewModelExtension
{
    public static void UpdateBefore(this BattleResult model, uint partyId)
    {
        model.playerBefore.Update();
        model.rankGaugeBefore = RankFill(model.playerBefore);
        model.characterListBefore = PartyCharacters(partyId);
        model.expGaugeListBefore = model.characterListBefore.Select(ExpFill).ToArray();
    }

    public static void Update(
        this BattleResult model,
        QuestGameData.SelectedQuestParameter selectedQuestParameter,
        uint partyId,
        QuestEndSuccessResponsePayload response,
        BoostStruct[] boosts
    )
    {
        var items = MasterItemExtension.GetLoader().asset;
        // A response without its result record has nothing to show; reading on would fail at its first field.
        var result = response?.data?.result;
        if (selectedQuestParameter is null || items == null || result is null)
            return;
        model.timeClear = result.time;
        model.rank = result.clear_rank is >= 1 and <= 4 ? (QuestClearRank)result.clear_rank : QuestClearRank.RANK_C;
        SceneViewModelExtension.Update(model.scene, selectedQuestParameter, result.quest_missions);
        // An answer may leave out its mission and drop lists (none met, nothing dropped): each is read as empty.
        if (!FillMissions(model, selectedQuestParameter, result.quest_missions ?? []))
            return;
        model.numGetCrenn = result.clear_crenn;
        if (boosts is not null)
            FillBoosts(model, items, boosts);
        var drops = MasterDropRewardExtension.GetLoader().asset;
        if (drops == null)
            return;
        // Likewise an answer without its drop list dropped nothing.
        model.dropItems = CreateDropItems(drops, result.master_drop_reward_ids ?? []);
        model.numGetRankPt = result.clear_player_rank_point;
        model.numGetExp = result.clear_character_exp;
        model.isExceeded = result.is_exceeded;
        model.playerAfter.Update();
        model.rankGaugeAfter = model.playerAfter.rank - model.playerBefore.rank + RankFill(model.playerAfter);
        model.characterListAfter = PartyCharacters(partyId);
        model.expGaugeListAfter = model.characterListAfter.Select((after, i) => ExpAfter(model, after, i)).ToArray();
        model.useNextQuestButton =
            selectedQuestParameter.questType == QuestType.MAIN && selectedQuestParameter.questLevel == 1;
        var party = new Nemor.ViewModel.Party();
        party.Update(partyId, false, 0);
        model.useRetryQuestButton = GetUseRetryQuestButton(selectedQuestParameter, party);
    }

    /// <summary>The drops in response order; Crenn and event points are summed into entries put first.</summary>
    public static DropItem[] CreateDropItems(MasterDropReward table, uint[] dropRewardIds)
    {
        var drops = new List<DropItem>();
        var crenn = 0;
        var eventPoints = 0;
        foreach (var id in dropRewardIds)
        foreach (var row in table.FindAll(id))
            switch (row.Type)
            {
                case RewardType.CRENN:
                    crenn += (int)row.Amount;
                    break;
                case RewardType.EVENT_POINT:
                    eventPoints += (int)row.Amount;
                    break;
                default:
                    var drop = new DropItem();
                    drop.Update(row);
                    drops.Add(drop);
                    break;
            }
        if (eventPoints != 0)
            drops.Insert(0, CreateDropEventPoint(eventPoints));
        if (crenn != 0)
            drops.Insert(0, CreateDropCrenn(crenn));
        return [.. drops];
    }

    /// <summary>
    /// The fill of the rank bar. At the top rank with no points beyond it both parts are 0: the bar is then full
    /// rather than the 0 ÷ 0 the plain ratio would give.
    /// </summary>
    public static float RankFill(Nemor.ViewModel.Player player)
    {
        var whole = (float)(player.currentRankPoint + player.nextRankPoint);
        return whole <= 0f ? 1f : player.currentRankPoint / whole;
    }

    private static float ExpFill(Character character)
    {
        var whole = (float)(character.currentExp + character.nextExp);
        return whole < 1f ? 1f : character.currentExp / whole;
    }

    private static float ExpAfter(BattleResult model, Character after, int index)
    {
        var whole = (float)(after.currentExp + after.nextExp);
        if (whole < 1f)
            return 1f;
        // A result built without its "before" pass, or with fewer characters before, counts no levels gained.
        var before = model.characterListBefore is { } list && index < list.Length ? list[index].level : after.level;
        return after.level - before + after.currentExp / whole;
    }

    private static Character[] PartyCharacters(uint partyId)
    {
        var store = GameData.instance;
        var list = new List<Character>();
        // Before the store is made (a result viewed on its own) there is no party to list.
        foreach (var slot in store?.partySlots ?? [])
        {
            if (slot.party_id != partyId || slot.character_id == 0)
                continue;
            var character = new Character();
            character.InitializeWithoutEquip(slot.character_id);
            list.Add(character);
        }
        return [.. list];
    }

    // The scene builder has filled the mission slots; this walk fills only the complete-mission, and a missing
    // record ends the result there.
    private static bool FillMissions(
        BattleResult model,
        QuestGameData.SelectedQuestParameter quest,
        QuestMissionStruct[] missions
    )
    {
        foreach (var entry in missions)
        {
            if (entry is null)
                return false;
            var row = quest.quest.GetQuestMission((uint)entry.number);
            // A mission number the quest's table does not hold has no row and completes nothing here.
            if (row?.Type == QuestMissionType.COMPLETE_MISSION)
                model.missionComplete.Update(row, entry);
        }
        return true;
    }

    private static void FillBoosts(BattleResult model, MasterItem items, BoostStruct[] boosts)
    {
        model.boostExp.expRatio = 1;
        model.boostCrenn.crennRatio = 1;
        model.boostDrop.dropRatio = 1;
        foreach (var boost in boosts)
        {
            var row = items.Find(entry => entry.Id == boost.master_item_id);
            // A boost of an item the item table does not hold has no category and raises no ratio.
            switch (row?.Category)
            {
                case ItemCategory.BOOST_DROP:
                    model.boostDrop.dropRatio += boost.amount;
                    break;
                case ItemCategory.BOOST_CRENN:
                    model.boostCrenn.crennRatio += boost.amount;
                    break;
                case ItemCategory.BOOST_EXP:
                    model.boostExp.expRatio += boost.amount;
                    break;
            }
        }
    }

    public static DropItem CreateDropCrenn(int amount) => Summed(RewardType.CRENN, amount);

    public static DropItem CreateDropEventPoint(int amount) => Summed(RewardType.EVENT_POINT, amount);

    /// <summary>Retry is offered while the party still meets every sortie condition and the play limit is not reached.</summary>
    public static bool GetUseRetryQuestButton(
        QuestGameData.SelectedQuestParameter selectedQuestParameter,
        Nemor.ViewModel.Party party
    ) =>
        QuestPartyTopState.CanSortie(selectedQuestParameter.masterQuestConditions, party)
        && !selectedQuestParameter.ReachedLimitCount();

    private static DropItem Summed(RewardType type, int amount)
    {
        var drop = new DropItem();
        drop.InitializeByRewardType(type, amount);
        return drop;
    }

    public static VEKAmountStruct[] GetRewardVEKAmounts(IEnumerable<MasterDropRewardRow> rows) =>
        rows.Where(row => row.Type == RewardType.VEK)
            .GroupBy(row => row.Value)
            .Select(group => new VEKAmountStruct { vek_id = group.Key, amount = group.Sum(row => (int)row.Amount) })
            .ToArray();

    public static GearAmountStruct[] GetRewardGearAmounts(IEnumerable<MasterDropRewardRow> rows) =>
        rows.Where(row => row.Type == RewardType.GEAR)
            .GroupBy(row => row.Value)
            .Select(group => new GearAmountStruct { gear_id = group.Key, amount = group.Sum(row => (int)row.Amount) })
            .ToArray();
}
