/*
 * Fills the four supporter fields of the battle start, which OnToNext later copies into
 * GameData.instance for the warm-up. OnMastersLoaded calls CreateSupporter before the party
 * request goes out, so a lending player's records are those the store holds at that moment. Each
 * of the three branches sets all four fields, so nothing from an earlier start remains in them.
 */
namespace Nemor;

public abstract partial class BattleStartBaseState<P>
{
    /// <summary>
    /// The supporter's records: none, the quest's own supporter from its row, or the lending player's character with
    /// its costume, weapons and gear from the store.
    /// </summary>
    public void CreateSupporter(MasterQuestSupporterRow row)
    {
        if (parameter.supporterId == 0)
        {
            (SupporterCharacter, SupporterVariation, SupporterVeks, SupporterGears) = (null, null, null, null);
            return;
        }
        // A quest row wins over the store: its supporter is built from master data even if a
        // player with the same id has records there.
        if (row != null)
        {
            CreateQuestSupporter(row);
            return;
        }
        CreatePlayerSupporter(parameter.supporterId);
    }

    private void CreateQuestSupporter(MasterQuestSupporterRow row)
    {
        SupporterCharacter = new CharacterStruct
        {
            master_character_id = row.MasterCharacterId,
            character_variation_id = row.MasterCharacterVariationId,
            level = (int)row.CharacterLevel,
            id = 0,
        };
        SupporterVariation = new CharacterVariationStruct
        {
            id = 0,
            master_character_variation_id = row.MasterCharacterVariationId,
        };
        SupporterVeks = [];
        // The list must exist before this call, as AddVek appends to it.
        AddVek(row.MasterVekId1, row.VekLevel1);
        AddVek(row.MasterVekId2, row.VekLevel2);
        AddVek(row.MasterVekId3, row.VekLevel3);
        SupporterGears = [];
        AddGear(row.MasterGearId1, row.GearLevel1);
        AddGear(row.MasterGearId2, row.GearLevel2);
        AddGear(row.MasterGearId3, row.GearLevel3);
    }

    private void AddVek(uint id, uint level)
    {
        // An id of 0 marks an empty slot and is skipped, so the list closes up: ids 5, 0, 7 give
        // two entries, not three.
        if (id != 0)
            SupporterVeks.Add(new VEKStruct { master_vek_id = id, level = (int)level });
    }

    private void AddGear(uint id, uint level)
    {
        if (id != 0)
            SupporterGears.Add(new GearStruct { master_gear_id = id, level = (int)level });
    }

    // With no costume record that matches, the supporter has none: a previous battle's costume must not carry over.
    private void CreatePlayerSupporter(ulong supporterId)
    {
        var data = GameData.instance;
        // The first stored character is the one lent; an unknown player or an empty list gives
        // null, and then no costume is looked up either.
        var character = data.supporterCharacters.TryGetValue(supporterId, out var characters)
            ? characters.FirstOrDefault()
            : null;
        SupporterCharacter = character?.server;
        SupporterVariation = null;
        if (character != null && data.supporterVariations.TryGetValue(supporterId, out var variations))
        {
            var wanted = character.server.character_variation_id;
            // Should several costume records share the wanted id, the last one wins.
            SupporterVariation = variations.LastOrDefault(variation => variation.server.id == wanted)?.server;
        }
        // New records carry over only the master id and level; a player without an entry gets an
        // empty list, not null.
        SupporterVeks = data.supporterVeks.TryGetValue(supporterId, out var veks)
            ?
            [
                .. veks.Select(vek => new VEKStruct
                {
                    master_vek_id = vek.server.master_vek_id,
                    level = vek.server.level,
                }),
            ]
            : [];
        SupporterGears = data.supporterGears.TryGetValue(supporterId, out var gears)
            ?
            [
                .. gears.Select(gear => new GearStruct
                {
                    master_gear_id = gear.server.master_gear_id,
                    level = gear.server.level,
                    additional_skill_level = (int)(gear.masterPersonalSkillAddLevel?.AddLevel ?? 0),
                }),
            ]
            : [];
    }
}
