/*
 * Fills the weapon edit model from an in-memory store and checks its list, its three slots, its
 * focus and a recommendation laid over them. The constructor puts in the master rows, five weapons
 * and the slots of two characters; each test then calls Update on a new VekEdit and reads the
 * model. Slots, focus and the sorted list hold indexes into allMembers, not weapon ids, so weapon
 * 4 appears as 3.
 */
using Client.Tests.Data;
using Engine;
using Nemor;
using Nemor.ViewModel;
using Xunit;

namespace Client.Tests.PartyScreen;

/// <summary>
/// The weapon edit list's model filled from the store. Weapons 1, 2 and 4 are normal (master 10), 3 an enhancement
/// material (14) and 5 an evolution material (15); characters 7 and 8, both
/// short-named Aoi, wear weapon 1 (in 7's second slot) and weapon 2.
/// </summary>
[Collection(Client.Tests.AI.EngineStatics.Name)]
public sealed class VekEditBuilderTests : UnitsFixture
{
    private const uint Edited = 7;
    private const uint Other = 8;

    public VekEditBuilderTests()
    {
        MasterTables.Put(
            b =>
                [
                    Weapon(b, 10, VEKCategory.NORMAL),
                    Weapon(b, 14, VEKCategory.REINFORCE),
                    Weapon(b, 15, VEKCategory.EVOLUTION),
                ],
            MasterVEK.GetRootAsMasterVEK
        );
        MasterTables.Put(b => [Character(b, 100, "Aoi")], MasterCharacter.GetRootAsMasterCharacter);
        // Ids 1 to 5 come out as members 0 to 4, which the index assertions below count on.
        foreach (var (id, master) in new (uint, uint)[] { (1, 10), (2, 10), (3, 14), (4, 10), (5, 15) })
            store.veks[id] = CreateVek(Vek(id, master));
        // The arguments are character, slot id and weapon id. Slot 4 holds weapon 4, so reading a
        // slot id out of range would show up as index 3.
        Wearing(Edited, VekSlot(Edited, 1, 0), VekSlot(Edited, 2, 1), VekSlot(Edited, 3, 0), VekSlot(Edited, 4, 4));
        Wearing(Other, VekSlot(Other, 1, 2), VekSlot(Other, 2, 0), VekSlot(Other, 3, 0));
    }

    // A short-range fire weapon of blows, which the default filter lets through.
    private static int Weapon(Google.FlatBuffers.FlatBufferBuilder b, uint id, VEKCategory category) =>
        MasterVEKRow.CreateMasterVEKRow(
            b,
            id: id,
            category: category,
            master_vek_rarity_id: 1,
            master_vek_level_id: 5,
            attack_category: AttackCategory.BLOW,
            skill_attack_range: AttackRange.SHORT,
            attributes: Attributes.FIRE
        );

    private static int Character(Google.FlatBuffers.FlatBufferBuilder b, uint id, string shortName) =>
        MasterCharacterRow.CreateMasterCharacterRow(
            b,
            id: id,
            short_nameOffset: b.CreateString(shortName),
            master_character_rarity_id: 7,
            master_model_id: 200,
            master_personal_skill_id: 40
        );

    /// <summary>
    /// The record is stored under the character's id, so a second call for the same character
    /// replaces its slots instead of adding to them.
    /// </summary>
    private void Wearing(uint character, params VEKSlotStruct[] slots)
    {
        var record = CreateCharacter(Chara(character));
        record.vekSlotStructs = [.. slots];
        store.characters[character] = record;
    }

    [Fact]
    public void A_fill_lists_only_the_wearable_weapons_marks_those_another_wears_and_reads_the_three_slots()
    {
        var model = new VekEdit();
        model.Update(Edited, 1);

        Assert.Equal([1u, 2u, 3u, 4u, 5u], model.allMembers.Select(member => member.id));
        // The materials are members, so every index still points at the store's own order, but never listed.
        Assert.Equal([0, 1, 3], model.sortedIndexList.Order());
        // The mark is for weapons worn by someone else: weapon 2 has it, while weapon 1, worn by
        // the edited character, has a wearer's name but no mark.
        Assert.Equal([false, true, false, false, false], model.allMembers.Select(member => member.isEquipped));
        Assert.Equal("Aoi", model.allMembers[1].equippedCharacterName);
        Assert.Equal("Aoi", model.allMembers[0].equippedCharacterName);
        Assert.Equal("", model.allMembers[2].equippedCharacterName);
        Assert.All(model.allMembers, member => Assert.Equal("Aoi", member.editedCharacterName));
        // Slot ids outside 1 to 3 are ignored; an empty slot holds item 0, which no member has.
        Assert.Equal([None, 0, None], model.editMembersBefore);
        // The worn slots are not copied here: after a fill all three entries are 0, not None,
        // although 0 is also the index of weapon 1.
        Assert.Equal([0, 0, 0], model.editMembersAfter);
        Assert.Equal(1, model.indexFocus);
        Assert.Equal(model.vekSortModel.PriorityString, model.textSort);
        Assert.Equal(model.vekSortModel.IsFilter, model.isRefined);
    }

    [Fact]
    public void A_character_the_store_lacks_is_logged_and_leaves_the_model_as_it_was()
    {
        var model = new VekEdit();
        // A good fill comes first, so the same list object and the unchanged focus afterwards show
        // that the failed one, which asked for focus 2, touched neither.
        model.Update(Edited, None);
        var members = model.allMembers;

        model.Update(99, 2);

        Assert.Contains(logged, message =>
            message.level == LogLevel.Error && message.text == "targetCahracter not found.99"
        );
        Assert.Same(members, model.allMembers);
        Assert.Equal(None, model.indexFocus);
    }

    [Fact]
    public void A_recommendation_fills_the_slots_in_order_with_no_focus_and_leaves_unknown_items_empty()
    {
        var model = new VekEdit();
        // The focus starts at 0, so finding None later shows that the recommendation cleared it.
        model.Update(Edited, 0);

        // Weapon 4 is found at index 3. Weapon 42 is created but never stored, so its slot gets
        // None, as does the third slot, for which no item is given.
        model.SetRecommendVEK([store.veks[4], CreateVek(Vek(42, 10))]);

        Assert.Equal(None, model.indexFocus);
        Assert.Equal([3, None, None], model.editMembersBefore);
    }

    /// <summary>
    /// One value serves both for a slot without a member and for no focus.
    /// </summary>
    private const int None = ViewModel.INVALID_ARRAY_INDEX;
}
