/*
 * Turns the quest's start data into the build's Enemies, Gimmicks and Players lists. The quest
 * constructor of Environment calls SetParamsFromGameScene once; it appends without clearing, so a
 * second call would double the entries. Party members come first, in slot order, and the supporter
 * last. Only ids and server data are set here; InitPlayerListOperator later adds master rows,
 * status and transformed forms.
 */
namespace Corvel.StageBuilder;

// The party, the supporter and the stage's enemies and gimmicks from the quest's start responses.
public partial class Environment
{
    public void SetParamsFromGameScene(GameSceneParameters parameters)
    {
        // The quest constructor passes its argument on unchecked; with null the lists stay as they
        // are.
        if (parameters == null)
            return;
        var stage = parameters.QuestStartInfo.stage;
        // A stage row that drops nothing may come without its drop list; it reads as an empty one, so that the
        // drop tasks and the clear report need not ask.
        foreach (var enemy in stage.enemies)
            Enemies.Add(
                new EnemyParams
                {
                    StageEnemyId = enemy.master_stage_enemy_id,
                    DropRewardIdList = enemy.master_drop_reward_ids ?? [],
                }
            );
        foreach (var gimmick in stage.gimmicks)
            Gimmicks.Add(
                new GimmickParams
                {
                    StageGimmickId = gimmick.master_stage_gimmick_id,
                    DropRewardIdList = gimmick.master_drop_reward_ids ?? [],
                }
            );
        var party = parameters.PartyInfo;
        // The outer loop runs over slots, not characters, because the order of Players matters:
        // IsNpc takes the player of Players[0] as the leader.
        foreach (var slot in party.party_slots)
        {
            if (slot.party_id != parameters.PartyId)
                continue;
            // Both ids must match, so another player's character with the same id is not taken; a
            // slot without a match adds no member.
            foreach (var character in party.characters)
                if (character.id == slot.character_id && character.player_id == slot.player_id)
                    Players.Add(PartyMember(party, slot, character));
        }
        if (parameters.SupporterCharacter != null)
            Players.Add(Supporter(parameters));
    }

    private static PlayerParams PartyMember(PartyDataStruct party, PartySlotStruct slot, CharacterStruct character)
    {
        var member = new PlayerParams
        {
            PartySlotInfo = slot,
            CharacterInfo = character,
            CharacterVariationStruct = VariationOf(party, character),
            BankPriorioty = Nemor.BankPriority.CHARA_PLAYER,
        };
        // Joins slot to item by id. A slot whose vek_id is not among the party's veks leaves no
        // entry, so VekInfo holds filled slots only.
        foreach (var vekSlot in party.vek_slots)
            if (vekSlot.character_id == character.id)
                foreach (var vek in party.veks)
                    if (vek.id == vekSlot.vek_id)
                        member.VekInfo[vekSlot] = vek;
        foreach (var gearSlot in party.gear_slots)
            if (gearSlot.character_id == character.id)
                foreach (var gear in party.gears)
                    if (gear.id == gearSlot.gear_id)
                        member.GearInfo[gearSlot] = gear;
        return member;
    }

    // Every slot of the character is looked at; the last one that resolves wins.
    private static CharacterVariationStruct VariationOf(PartyDataStruct party, CharacterStruct character)
    {
        CharacterVariationStruct found = null;
        foreach (var slot in party.variation_slots)
        {
            if (slot.character_id != character.id)
                continue;
            var variation = Array.Find(party.variations, v => v.id == slot.variation_id);
            if (variation != null)
                found = variation;
        }
        // Null when no slot resolves; ModelIdOf then falls back to the character's own model.
        return found;
    }

    private static PlayerParams Supporter(GameSceneParameters parameters)
    {
        // IsNpc reads player_id from PartySlotInfo, so the supporter, which has no party slot,
        // gets an empty one instead of null.
        var supporter = new PlayerParams
        {
            PartySlotInfo = new PartySlotStruct(),
            CharacterInfo = parameters.SupporterCharacter,
            CharacterVariationStruct = parameters.SupporterVariation,
            BankPriorioty = Nemor.BankPriority.CHARA_SUPPORTER,
        };
        for (var i = 0; i < parameters.SupporterVeks.Count; i++)
        {
            var vek = parameters.SupporterVeks[i];
            // The supporter's items come without slots, so keys are made from list positions: the
            // third vek gets slot_id 2. Here vek_id holds the master id, while in a party slot it
            // matches the vek's own id.
            supporter.VekInfo[new VEKSlotStruct { vek_id = vek.master_vek_id, slot_id = (uint)i }] = vek;
        }
        for (var i = 0; i < parameters.SupporterGears.Count; i++)
        {
            var gear = parameters.SupporterGears[i];
            supporter.GearInfo[new GearSlotStruct { gear_id = gear.master_gear_id, slot_id = (uint)i }] = gear;
        }
        return supporter;
    }
}
