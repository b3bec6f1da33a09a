/*
 * Checks the calculations behind the party screen by calling static helpers and state methods
 * directly, with no view built. The index tests work on plain arrays and the mask tests on a
 * ModalAutoEquip model, while the classes based on UnitsFixture must first fill its store with the
 * characters, items and slots that the called code looks up. Two kinds of number meet here: ids
 * name a record, with 0 for an empty slot, and indices name a position in an array, with -1 for
 * none. Slot and party ids count from 1, indices from 0.
 */
using Client.Tests.Data;
using Nemor;
using Nemor.ViewModel;

namespace Client.Tests.PartyScreen;

public sealed class EditIndexTests
{
    /// <summary>
    /// The ids 7, 8 and 9 sit at positions 0, 1 and 2. Being bare ids, they are their own key,
    /// hence the id =&gt; id selectors.
    /// </summary>
    private static readonly uint[] Members = [7, 8, 9];

    [Fact]
    public void Slots_without_a_record_or_with_an_unknown_item_stay_empty_and_foreign_slot_ids_are_ignored()
    {
        // Slot 2 has no record, slot 3 holds an empty slot's id 0, and slot 4 is not a slot.
        var slots = EditIndices.FromSlots(Members, id => id, [(1u, 9u), (3u, 0u), (4u, 7u)]);

        // Slot 1 names item 9, found at position 2. Item 7 does exist, so its absence shows that
        // slot id 4 alone got it dropped.
        Assert.Equal([2, -1, -1], slots);
    }

    [Fact]
    public void Recommended_items_fill_the_slots_in_order_and_the_slots_after_them_are_empty()
    {
        // The order of the recommendation decides the slot, not the order of the members: 8 comes
        // first and gives index 1 to the first slot.
        Assert.Equal([1, 0, -1], EditIndices.FromItems(Members, id => id, [8u, 7u]));
        Assert.Equal([-1, -1, -1], EditIndices.FromItems(Members, id => id, [42u]));
    }

    /// <summary>
    /// Item 9 gives 2, item 5 matches nothing and item 7 gives 0. The result gets shorter where the
    /// slot helpers would put -1.
    /// </summary>
    [Fact]
    public void The_sorted_list_names_members_by_position_and_skips_what_no_member_holds() =>
        Assert.Equal([2, 0], EditIndices.Sorted(Members, id => id, [9u, 5u, 7u]));
}

public sealed class RecommendationMaskTests
{
    [Theory]
    // attack switch index, master attack category that passes (slash, blow, shoot, magic, heal)
    [InlineData(0, AttackCategory.SLASH)]
    [InlineData(1, AttackCategory.BLOW)]
    [InlineData(2, AttackCategory.SHOOT)]
    [InlineData(3, AttackCategory.MAGIC)]
    [InlineData(4, AttackCategory.HEAL)]
    public void Each_attack_switch_lets_its_own_category_through_and_no_other(int index, AttackCategory passes)
    {
        // The switches are set on the Detail tab, because the Simple tab does not apply them to
        // the ranges, as the next test shows.
        var model = new ModalAutoEquip { tabType = ModalAutoEquip.TabType.Detail };
        model.attack[index] = true;
        var (_, attacks, _) = Recommendation.Masks(model);

        // Runs through the whole enum except INVALID, so a mask that let a second category through
        // would fail too.
        foreach (var category in Enum.GetValues<AttackCategory>().Where(c => c != AttackCategory.INVALID))
            Assert.Equal(category == passes, Recommendation.Passes(attacks, (int)category));
    }

    [Fact]
    public void No_switch_filters_nothing_and_both_range_switches_leave_the_middle_range_out()
    {
        var model = new ModalAutoEquip { tabType = ModalAutoEquip.TabType.Detail };
        // With no switch on, the mask has to pass a value rather than block it, or an untouched
        // dialog would recommend nothing.
        var (open, _, _) = Recommendation.Masks(model);
        Assert.True(Recommendation.Passes(open, (int)AttackRange.MIDDLE));

        model.range[0] = model.range[1] = true;
        var (ranges, _, _) = Recommendation.Masks(model);
        Assert.True(Recommendation.Passes(ranges, (int)AttackRange.SHORT));
        Assert.True(Recommendation.Passes(ranges, (int)AttackRange.LONG));
        Assert.False(Recommendation.Passes(ranges, (int)AttackRange.MIDDLE));

        // Both range switches are still on, so the middle range passes here because of the tab
        // alone.
        model.tabType = ModalAutoEquip.TabType.Simple;
        Assert.True(Recommendation.Passes(Recommendation.Masks(model).ranges, (int)AttackRange.MIDDLE));
    }
}

public sealed class PartyEquipmentTests : UnitsFixture
{
    [Fact]
    public void The_takeover_question_names_the_wearer_in_full_only_for_an_item_the_store_holds()
    {
        store.characters[2] = CreateCharacter(Chara(2));
        store.veks[5] = CreateVek(Vek(5));
        // Slot 2 names a weapon the store does not hold.
        store.characters[2].vekSlotStructs = [VekSlot(2, 1, 5), VekSlot(2, 2, 77), VekSlot(2, 3, 0)];
        var row = store.characters[2].masterCharacter;
        var full = CharacterViewModelExtension.GetCharacterFullName(row.ShortName, row.SecondName);

        // Weapon 5 is in the store and in a slot of character 2, so the name is built from that
        // character's master row. Weapon 77 is in a slot but not in the store, and 9 is in
        // neither, so both keep the name the item came with.
        Assert.Equal(full, ChangeEquipmentConfirmState<PartyTopChangeVEKConfirmStateParameter>.WearerName(Shown(5)));
        Assert.Equal(
            "shown",
            ChangeEquipmentConfirmState<PartyTopChangeVEKConfirmStateParameter>.WearerName(Shown(77))
        );
        Assert.Equal("shown", ChangeEquipmentConfirmState<PartyTopChangeVEKConfirmStateParameter>.WearerName(Shown(9)));
    }

    /// <summary>
    /// The fixed name marks the fallback: getting "shown" back means that no wearer was looked up.
    /// </summary>
    private static VEK Shown(uint id) => new() { id = id, equippedCharacterName = "shown" };

    [Fact]
    public void A_save_moves_the_chosen_items_up_and_sends_three_slots_of_the_player()
    {
        VEK[] members = [new() { id = 31 }, new() { id = 32 }, new() { id = 33 }];

        // Index 2 comes first, so item 33 goes to slot 1 and item 31 to slot 2; slot 3 is sent
        // with 0.
        var slots = EquipmentSlots.VekSlots(5, members, [2, 0]);

        Assert.Equal([1u, 2u, 3u], slots.Select(s => s.slot_id));
        Assert.Equal([33u, 31u, 0u], slots.Select(s => s.vek_id));
        Assert.All(slots, s => Assert.True(s.character_id == 5 && s.player_id == Me));
        Assert.All(EquipmentSlots.VekSlots(5, members, []), s => Assert.Equal(0u, s.vek_id));
        // An index of -1 is sent as item 0, like a slot with no index at all.
        Assert.Equal([32u, 0u, 0u], EquipmentSlots.VekSlots(5, members, [1, -1]).Select(s => s.vek_id));
    }

    [Fact]
    public void A_saved_party_closes_its_gaps_for_the_party_id_of_its_index()
    {
        PartyMember[] members = [new(), new(), new()];
        members[0].character.id = 11;
        members[2].character.id = 13;

        // Party index 2 becomes party id 3. The members are given as 2, 0, so character 13 comes
        // before 11 and the third slot is sent empty.
        var slots = PartyEditEnforceBaseState<PartyEditEnforceStateParameter>.PartySlots(2, members, [2, 0]);

        Assert.Equal([13u, 11u, 0u], slots.Select(s => s.character_id));
        Assert.All(slots, s => Assert.Equal(3u, s.party_id));
    }

    [Fact]
    public void The_gear_recommendation_takes_the_best_piece_of_each_gear_and_nothing_another_character_wears()
    {
        store.characters[1] = CreateCharacter(Chara(1));
        store.characters[2] = CreateCharacter(Chara(2));
        // Pieces 41 and 42 share master 20, where level 3 beats level 1. Of master 21, piece 44
        // has the higher level but character 2 wears it, which leaves 43.
        store.gears[41] = CreateGear(GearOf(41, master: 20, level: 1));
        store.gears[42] = CreateGear(GearOf(42, master: 20, level: 3));
        store.gears[43] = CreateGear(GearOf(43, master: 21));
        store.gears[44] = CreateGear(GearOf(44, master: 21, level: 3));
        store.characters[1].gearSlotStructs = [GearSlot(1, 1, 0), GearSlot(1, 2, 0), GearSlot(1, 3, 0)];
        store.characters[2].gearSlotStructs = [GearSlot(2, 1, 44), GearSlot(2, 2, 0), GearSlot(2, 3, 0)];

        var chosen = Recommendation.Gears(1, new ModalAutoEquip { autoType = ModalAutoEquip.ContaintsType.Gear });

        // Sorted by id before comparing, so the test fixes which pieces are chosen and not their
        // order.
        Assert.Equal([42u, 43u], chosen.Select(gear => gear.server.id).OrderBy(id => id));
        // A character the store lacks gives an empty recommendation, not an exception.
        Assert.Empty(Recommendation.Gears(99, new ModalAutoEquip()));
    }

    [Fact]
    public void The_weapon_recommendation_ranks_the_wearable_weapons_best_first_and_keeps_three()
    {
        store.characters[1] = CreateCharacter(Chara(1));
        store.characters[2] = CreateCharacter(Chara(2));
        store.veks[51] = CreateVek(Vek(51, level: 1));
        store.veks[52] = CreateVek(Vek(52, level: 3));
        store.veks[53] = CreateVek(Vek(53, master: 11));
        // Not a normal weapon, and a strong one that another character wears: neither counts.
        store.veks[54] = CreateVek(Vek(54, master: 12));
        store.veks[55] = CreateVek(Vek(55, level: 3));
        // Worn by the character itself: a candidate like a free one.
        store.veks[56] = CreateVek(Vek(56, level: 2));
        store.characters[1].vekSlotStructs = [VekSlot(1, 1, 56), VekSlot(1, 2, 0), VekSlot(1, 3, 0)];
        store.characters[2].vekSlotStructs = [VekSlot(2, 1, 55), VekSlot(2, 2, 0), VekSlot(2, 3, 0)];
        // Guards the test data: the order expected below holds only while attack falls from 52
        // through 56 and 51 to 53.
        Assert.True(store.veks[52].ATP > store.veks[56].ATP && store.veks[56].ATP > store.veks[51].ATP);
        Assert.True(store.veks[51].ATP > store.veks[53].ATP);

        var attack = new ModalAutoEquip { simpleType = ModalAutoEquip.SimpleType.Attack };
        // Weapon 53 also qualifies but comes fourth, so the limit of three cuts it.
        Assert.Equal([52u, 56u, 51u], Recommendation.Veks(1, attack).Select(vek => vek.server.id));

        // No weapon has MP: every key is equal and total power decides.
        var mp = new ModalAutoEquip
        {
            tabType = ModalAutoEquip.TabType.Detail,
            paramType = ModalAutoEquip.ParamType.Mp,
        };
        uint[] candidates = [51, 52, 53, 56];
        // The four total powers must differ, or a tie would leave the expected order open.
        Assert.Equal(4, candidates.Select(id => store.veks[id].TotalPower).Distinct().Count());
        var byPower = Recommendation.Veks(1, mp);
        var expected = candidates.OrderByDescending(id => store.veks[id].TotalPower).Take(3);
        Assert.Equal(expected, byPower.Select(vek => vek.server.id));
        Assert.Empty(logged);

        // A criterion outside its list is logged and leaves the store's order.
        var unknown = new ModalAutoEquip { simpleType = (ModalAutoEquip.SimpleType)9 };
        // The first three candidates in the order they were stored. Weapon 56 is cut though it is
        // stronger, so no ranking took place, yet the limit still holds.
        Assert.Equal([51u, 52u, 53u], Recommendation.Veks(1, unknown).Select(vek => vek.server.id));
        Assert.Equal(["unsupported paramType : 9"], logged.Select(message => message.text));
    }

    [Fact]
    public void A_member_is_the_same_only_with_the_same_character_and_the_same_items_slot_by_slot()
    {
        var a = new PartyMember();
        var b = new PartyMember();
        a.character.id = b.character.id = 3;
        a.veks[1].id = b.veks[1].id = 8;
        Assert.True(a.IsSameMember(b));

        b.gears[2].id = 9;
        Assert.False(a.IsSameMember(b));
        // Takes the gear difference back, so the next check fails only because weapon 8 moved from
        // the second slot to the first.
        b.gears[2].id = 0;
        b.veks[1].id = 0;
        b.veks[0].id = 8;
        Assert.False(a.IsSameMember(b));
    }

    [Fact]
    public void Without_a_leader_or_anything_for_it_to_wear_the_tutorial_skips_both_equipment_steps()
    {
        // With no party slots there is no leader to find, and both checks must answer without one.
        store.partySlots = [];
        store.player.current_party_id = 1;

        Assert.True(PartyWarmupState.IsSkipVEKChangeTutorial());
        Assert.True(PartyWarmupState.IsSkipGearChangeTutorial());

        // A leader who holds nothing: both sorted lists are empty.
        store.characters[1] = CreateCharacter(Chara(1));
        store.characters[1].vekSlotStructs = [VekSlot(1, 1, 0), VekSlot(1, 2, 0), VekSlot(1, 3, 0)];
        store.characters[1].gearSlotStructs = [GearSlot(1, 1, 0), GearSlot(1, 2, 0), GearSlot(1, 3, 0)];
        store.partySlots =
        [
            new PartySlotStruct
            {
                player_id = Me,
                party_id = 1,
                slot_id = 1,
                character_id = 1,
            },
        ];
        // Makes sure that a leader is found now, so the skips below come from the empty lists and
        // not from a missing leader again.
        Assert.NotNull(GameDataUtils.GetLeaderCharacter(store.player));

        Assert.True(PartyWarmupState.IsSkipVEKChangeTutorial());
        Assert.True(PartyWarmupState.IsSkipGearChangeTutorial());
    }
}

public sealed class ReleaseEquipTargetTests : UnitsFixture
{
    private static PartySlotStruct Slot(uint party, uint slot, uint character) =>
        new()
        {
            player_id = Me,
            party_id = party,
            slot_id = slot,
            character_id = character,
        };

    // The party card shown (index 1 is party 2) gives its members once each, empty places left out; a party without
    // members gives none; the whole roster gives every owned character in the store's order, in a party or not.
    [Fact]
    public void The_release_takes_the_shown_partys_members_once_or_every_owned_character()
    {
        // Added out of numeric order, so the store's order can be told apart from a sort by id.
        foreach (var id in new uint[] { 4, 2, 9 })
            store.characters[id] = CreateCharacter(Chara(id));
        // Party 2 holds 2, nothing, 2 again and 4, which gives 2 and 4. Character 4 is in party 1
        // as well, and 9 is in no party.
        store.partySlots = [Slot(1, 1, 4), Slot(2, 1, 2), Slot(2, 2, 0), Slot(2, 3, 2), Slot(2, 4, 4)];
        var parameter = (PartyTopReleaseEquipEnforceStateParameter)
            System.Runtime.CompilerServices.RuntimeHelpers.GetUninitializedObject(
                typeof(PartyTopReleaseEquipEnforceStateParameter)
            );
        var state = new PartyTopReleaseEquipEnforceState { parameter = parameter };

        parameter.targetPartyType = PartyTopReleaseEquipEnforceStateParameter.TargetPartyType.Selected;
        parameter.selectedPartyIndex = 1;
        Assert.Equal([2u, 4u], state.GetPartyMemberCharacterIds());
        // Index 2 is party 3, which has no slot records.
        parameter.selectedPartyIndex = 2;
        Assert.Empty(state.GetPartyMemberCharacterIds());

        // The selected index still points at the empty party, so the full roster shows that All
        // does not look at it.
        parameter.targetPartyType = PartyTopReleaseEquipEnforceStateParameter.TargetPartyType.All;
        Assert.Equal([4u, 2u, 9u], state.GetPartyMemberCharacterIds());
    }
}
