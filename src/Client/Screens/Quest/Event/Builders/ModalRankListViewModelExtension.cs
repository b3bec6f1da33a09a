using System.Collections.Generic;
using Nemor.ViewModel;
using RankData = Nemor.ViewModel.ModalRankList.RankData;

namespace Nemor;

/// <summary>
/// Turns a ranking entry into a ranking row: rank, score, emblem, the player's rank, name and title, and the party's
/// characters in their dress. The event ranking list and the battle result's ranking both build their rows here.
/// </summary>
public static class ModalRankListViewModelExtension
{
    public static RankData CreateInstance(EventRankingStruct entry)
    {
        if (entry is null)
            return null;
        return new RankData
        {
            id = entry.player_id,
            numEventRank = (int)entry.rank,
            numEventScore = entry.score,
            emblemAssetString = UIUtils.GetEmblemAssetString(entry.master_emblem_id),
            numPlayerRank = entry.player_rank,
            // An entry may come without a name (the answer gives it as optional): the row then shows none.
            textPlayerName = entry.player_name ?? "",
            textPlayerTitle = UIUtils.GetTitleText(entry.master_title_id),
            characters = CreateCharacters(entry),
        };
    }

    public static Character[] CreateCharacters(EventRankingStruct entry)
    {
        var party = entry?.party;
        if (party?.party_slots is null || party.characters is null)
            return [];
        var list = new List<Character>();
        foreach (var slot in party.party_slots)
        {
            var record = System.Array.Find(party.characters, character => character.id == slot.character_id);
            if (record is null)
                continue;
            var model = new Character();
            model.InitializeByMasterCharacterIdAndLevel(
                record.master_character_id,
                GetMasterCharacterVariationId(record.id, entry),
                record.level,
                record.plus,
                (uint)record.limit_break_count,
                true,
                false,
                false,
                false
            );
            list.Add(model);
        }
        return [.. list];
    }

    /// <summary>The dress a ranked character wears by its first dress slot; 0, the first outfit, when none is found.</summary>
    public static uint GetMasterCharacterVariationId(uint characterId, EventRankingStruct entry)
    {
        var party = entry?.party;
        if (party?.variation_slots is not { Length: > 0 } slots || party.variations is not { Length: > 0 } variations)
            return 0;
        var slot = System.Array.Find(slots, held => held.character_id == characterId);
        if (slot is null)
            return 0;
        return System.Array.Find(variations, held => held.id == slot.variation_id)?.master_character_variation_id ?? 0;
    }
}
