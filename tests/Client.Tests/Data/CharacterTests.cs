/*
 * Checks how a character combines the server's record with the master tables: level cap, stats,
 * model, dress and equipment. Records go through CreateCharacter or Update, which look up the rows
 * they need; Update answers null on success and an error otherwise. Lookups by id, such as
 * dresses, owned units and a supporter's gear, read the fixture's store, so a test fills the store
 * before it asks.
 */
using Nemor;

namespace Client.Tests.Data;

public sealed class CharacterTests : UnitsFixture
{
    [Fact]
    public void The_maximum_level_grows_with_limit_breaks()
    {
        var capped = CreateCharacter(Chara(1, level: 5));
        Assert.Equal(5, capped.MaxLevel);
        Assert.Null(capped.masterNextCharacterLevel);
        Assert.Equal(5u, CreateCharacter(Chara(2, level: 4)).masterNextCharacterLevel.CharacterLevel);

        // One limit break lifts the cap from 5 to 10, so level 5 has a next level again. The force
        // ability level is the number of limit breaks plus one, here 2.
        Assert.Null(capped.Update(Chara(1, level: 5, limitBreaks: 1)));
        Assert.Equal((10, 6u), (capped.MaxLevel, capped.masterNextCharacterLevel.CharacterLevel));
        Assert.Equal(2u, capped.masterCharacterForceAbility.Level);
    }

    [Fact]
    public void Stats_lie_between_the_parameter_points_and_add_the_rank()
    {
        var character = CreateCharacter(Chara(1, level: 3));
        // Level 3 has no point of its own and lies halfway between those of levels 1 and 5, so its
        // HP is interpolated from the two.
        Assert.Equal(
            (1u, 5u),
            (
                character.prevMasterCharacterParameter.CharacterLevel,
                character.nextMasterCharacterParameter.CharacterLevel
            )
        );
        Assert.Equal(300, character.HP);
        Assert.Equal(character.HPBase, character.HP);

        // The plus value raises HP but leaves HPBase at the interpolated 300, and TotalPower adds
        // up the seven raised stats, not the base ones.
        var ranked = CreateCharacter(Chara(2, level: 3, plus: 2));
        Assert.True(ranked.HP > ranked.HPBase);
        Assert.Equal(300, ranked.HPBase);
        Assert.Equal(
            ranked.HP + ranked.MP + ranked.ATP + ranked.DFP + ranked.SOR + ranked.MGR + ranked.LCK,
            ranked.TotalPower
        );
    }

    [Fact]
    public void A_failed_update_leaves_the_character_as_it_was()
    {
        var character = CreateCharacter(Chara(1, level: 3));
        var server = character.server;
        // Three limit breaks ask for force ability level 4, which has no row. The server record
        // must stay the same object after either failure.
        Assert.Equal(
            "masterCharacterForceAbilityRow not found:100/level=4",
            character.Update(Chara(1, level: 3, limitBreaks: 3)).Message
        );
        Assert.Equal("masterCharacterLevelRow not found:8,level=40", character.Update(Chara(1, level: 40)).Message);
        Assert.Same(server, character.server);

        // The table is unloaded last, because the missing-row case above needs it loaded.
        MasterTables.Unload<MasterCharacterLevel>();
        Assert.Equal("MasterCharacterLevelが読み込まれていません", character.Update(Chara(1, level: 4)).Message);
    }

    [Fact]
    public void A_dress_changes_the_model_only_when_it_has_an_id()
    {
        var dress = GameData.CharacterVariation.CreateInstance(
            new CharacterVariationStruct { id = 7, master_character_variation_id = 300 }
        );
        Assert.Null(
            GameData.CharacterVariation.CreateInstance(
                new CharacterVariationStruct { id = 8, master_character_variation_id = 301 }
            )
        );
        Assert.Contains(logged, m => m.text == "masterModelRow not found:999");

        var dressed = CreateCharacter(Chara(1), dress);
        Assert.Equal(("ch0100_dress", 7u), (dressed.ModelName, dressed.variationId));
        // The character holds the dress object itself, so clearing the id afterwards is enough to
        // bring back the character's own model.
        dress.server.id = 0;
        Assert.Equal("ch0100", dressed.ModelName);
    }

    [Fact]
    public void Setting_a_dress_needs_it_in_the_store()
    {
        var dress = GameData.CharacterVariation.CreateInstance(
            new CharacterVariationStruct { id = 7, master_character_variation_id = 300 }
        );
        store.characterVariations[7] = dress;
        var character = CreateCharacter(Chara(1));

        Assert.Null(character.SetVariationId(7));
        Assert.Equal(
            "failed to Character::SetVariationId() , character variation data not found:9",
            character.SetVariationId(9).Message
        );
        // The failed change to 9 keeps the dress set before it; 0 is not looked up but takes the
        // dress off.
        Assert.Same(dress, character.variation);
        Assert.Null(character.SetVariationId(0));
        Assert.Null(character.variation);
    }

    [Fact]
    public void Own_characters_list_their_slotted_units_and_supporters_their_player_s()
    {
        store.veks[1] = CreateVek(Vek(1));
        var mine = CreateCharacter(Chara(1));
        // Slot 2 names a unit that the store lacks and slot 3 is empty, so both are left out.
        mine.vekSlotStructs = [VekSlot(1, 1, 1), VekSlot(1, 2, 99), VekSlot(1, 3, 0)];
        Assert.Equal([1u], mine.GetVEKStructs().Select(v => v.id));
        Assert.True(mine.IsMy);

        var supporter = CreateCharacter(Chara(5, owner: 77));
        // The slot names only gear 3, yet gear 4 comes back too: a supporter's list is whatever
        // the store holds for player 77, not what the slots say.
        supporter.gearSlotStructs = [GearSlot(5, 1, 3)];
        store.supporterGears[77] = [CreateGear(GearOf(3)), CreateGear(GearOf(4))];
        Assert.Equal([3u, 4u], supporter.GetGearStructs().Select(g => g.id));
        Assert.Empty(supporter.GetVEKStructs());
    }

    [Fact]
    public void Equipment_rules_look_at_the_category_and_at_duplicates()
    {
        var character = CreateCharacter(Chara(1));
        var normal = CreateGear(GearOf(1, 20));
        var other = CreateGear(GearOf(2, 22));
        Assert.True(character.CanEquipGear(normal));
        Assert.False(character.CanEquipGear(other));
        // Gear 22 was refused on its own but passes here: the list check looks at duplicates and
        // leaves the category to CanEquipGear.
        Assert.True(character.CanEquipGears([normal, CreateGear(GearOf(3, 21)), other]));
        Assert.False(character.CanEquipGears([normal, CreateGear(GearOf(4, 20))]));
        Assert.True(character.CanEquipVEK(CreateVek(Vek(1, 10))));
        Assert.False(character.CanEquipVEKs([CreateVek(Vek(1, 10)), CreateVek(Vek(2, 12))]));
    }
}
