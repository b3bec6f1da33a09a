/*
 * Exercises how server answers are written into the client's in-memory store: characters with
 * their dresses and equipment slots, items, and party slots. Each test builds a payload by hand,
 * passes it to a store method and then reads the store's collections and its "everything is
 * stored" flags. Those methods return null on success and an error with a Message on failure, so
 * both outcomes are asserted on the return value. State builds up over the calls within a test, so
 * a record that a later answer refers to has to be stored first.
 */
using Nemor;

namespace Client.Tests.Data;

public sealed class StoreListTests : UnitsFixture
{
    /// <summary>
    /// Master id 300 can be resolved in these tests. The dress list test passes 301 to make
    /// creation fail.
    /// </summary>
    private static CharacterVariationStruct Dress(uint id, uint master = 300) =>
        new() { id = id, master_character_variation_id = master };

    private static CharacterVariationSlotStruct DressSlot(uint character, uint dress) =>
        new()
        {
            character_id = character,
            slot_id = 1,
            variation_id = dress,
        };

    /// <summary>
    /// Lists left out become empty arrays, except the dress slots, which stay null. Calls without
    /// dressSlots therefore also cover an answer that has no dress slot list at all.
    /// </summary>
    private static CharacterSuccessResponsePayload CharacterList(
        CharacterStruct[] characters,
        VEKSlotStruct[] vekSlots = null,
        CharacterVariationSlotStruct[] dressSlots = null,
        VEKStruct[] veks = null
    ) =>
        new()
        {
            data = new CharacterDataStruct
            {
                characters = characters,
                vek_slots = vekSlots ?? [],
                gear_slots = [],
                variation_slots = dressSlots,
                veks = veks ?? [],
                gears = [],
            },
        };

    /// <summary>
    /// Three cases in one answer: character 1 names dress 7 in its own field but has no slot,
    /// character 2 has a slot naming the stored dress 7, and character 3 has a slot naming dress
    /// 99, which is not stored. Only character 2 ends up dressed, and the unknown 99 gives null
    /// rather than an error.
    /// </summary>
    [Fact]
    public void A_character_wears_only_what_its_dress_slot_names()
    {
        // Has to come before the character list: the character is linked to the dress instance
        // already in the store, which the Assert.Same below relies on.
        store.StoreCharacterVariationsStruct([Dress(7)]);
        var named = Chara(1);
        named.character_variation_id = 7;
        var response = CharacterList(
            [named, Chara(2), Chara(3)],
            vekSlots: [VekSlot(2, 1, 5), VekSlot(2, 2, 6)],
            dressSlots: [DressSlot(2, 7), DressSlot(3, 99)],
            veks: [Vek(5), Vek(6)]
        );

        Assert.Null(store.StoreCharacterSuccessResponsePayload(response));
        Assert.Null(store.characters[1].variation);
        Assert.Same(store.characterVariations[7], store.characters[2].variation);
        Assert.Null(store.characters[3].variation);
        Assert.Equal([5u, 6u], store.characters[2].vekSlotStructs.Select(s => s.vek_id));
        // A character without weapon slots gets an empty collection, not null, so callers can
        // enumerate it.
        Assert.Empty(store.characters[1].vekSlotStructs);
        Assert.Equal(2, store.veks.Count);
        Assert.True(store.isStoredAllCharacters);
    }

    /// <summary>
    /// The second answer lists only character 1. Its record becomes the very struct from that
    /// answer, while character 2 keeps the same wrapper object, so the list is merged and does not
    /// clear the store.
    /// </summary>
    [Fact]
    public void A_character_list_replaces_known_characters_and_keeps_the_others()
    {
        store.StoreCharacterSuccessResponsePayload(CharacterList([Chara(1), Chara(2)]));
        var kept = store.characters[2];
        var newer = Chara(1, level: 4);
        store.StoreCharacterSuccessResponsePayload(CharacterList([newer]));
        Assert.Same(newer, store.characters[1].server);
        Assert.Same(kept, store.characters[2]);
    }

    [Fact]
    public void A_missing_table_is_reported_before_anything_changes()
    {
        // The answer below contains no dress, yet the missing dress table is still reported. The
        // table check therefore doesn't depend on the content, and it runs before characters or
        // weapons are written.
        MasterTables.Unload<MasterCharacterVariation>();
        var error = store.StoreCharacterSuccessResponsePayload(CharacterList([Chara(1)], veks: [Vek(5)]));
        Assert.Equal("MasterCharacterVariationが読み込まれていません", error.Message);
        Assert.Empty(store.characters);
        Assert.Empty(store.veks);
        Assert.False(store.isStoredAllCharacters);
    }

    /// <summary>
    /// Gear with master id 99 can't be created, and that is the only bad record. The slot, the
    /// character and the weapon are already stored by then and are not rolled back; only the
    /// completion flag stays false, so the data doesn't pass for a full list.
    /// </summary>
    [Fact]
    public void A_failure_keeps_what_was_stored_before_it_and_sets_no_flag()
    {
        var party = new PartySuccessResponsePayload
        {
            data = new PartyDataStruct
            {
                party_slots =
                [
                    new PartySlotStruct
                    {
                        player_id = Me,
                        party_id = 1,
                        slot_id = 1,
                    },
                ],
                characters = [Chara(1)],
                vek_slots = [],
                veks = [Vek(5)],
                gear_slots = [],
                gears = [GearOf(8, master: 99)],
                variations = [],
            },
        };
        Assert.Equal("failed to create gear data.", store.StorePartySuccessResponsePayload(party).Message);
        Assert.Equal((1, 1), (store.characters.Count, store.veks.Count));
        Assert.Single(store.partySlots);
        Assert.False(store.isStoredAllParties);
    }

    [Fact]
    public void The_dress_list_starts_again_but_worn_dresses_stay_on()
    {
        store.StoreCharacterVariationsStruct([Dress(7)]);
        var worn = store.characterVariations[7];
        // Character 1 puts on dress 7 here, before the dress list is replaced below.
        store.StoreCharacterSuccessResponsePayload(CharacterList([Chara(1)], dressSlots: [DressSlot(1, 7)]));

        var list = new CharacterVariationGetSuccessResponsePayload
        {
            data = new CharacterVariationGetDataStruct { variations = [Dress(8)] },
        };
        Assert.Null(store.StoreCharacterVariationGetSuccessResponsePayload(list));
        // The list answer clears the collection first: 7 is gone and only 8 remains. The character
        // holds its own reference to the old instance, so it stays dressed although the id can no
        // longer be looked up.
        Assert.Equal([8u], store.characterVariations.Keys);
        Assert.Same(worn, store.characters[1].variation);
        Assert.True(store.isStoredAllCharacterVariations);

        // StoreCharacterVariationsStruct reports a dress it can't create through its return value
        // and doesn't throw.
        Assert.Equal(
            "failed to create character variation data.",
            store.StoreCharacterVariationsStruct([Dress(9, master: 301)]).Message
        );
    }

    [Fact]
    public void The_item_list_is_refilled_whole_and_single_records_update_in_place()
    {
        ItemSuccessResponsePayload List(params ItemStruct[] items) =>
            new() { data = new ItemDataStruct { items = items } };
        store.StoreItemSuccessResponsePayload(
            List(
                new ItemStruct
                {
                    id = 1,
                    master_item_id = 30,
                    amount = 3,
                }
            )
        );
        var update = new ItemStruct
        {
            id = 1,
            master_item_id = 30,
            amount = 9,
        };
        // Item 1 is known, so its record is swapped for the new struct. Item 5 is not stored and
        // gets skipped, which is why a single item remains: this method updates and does not add.
        store.StoreItemStructs([update, new ItemStruct { id = 5, master_item_id = 30 }]);
        Assert.Same(update, store.items[1].server);
        Assert.Single(store.items);

        // The full list drops the old items before it adds new ones. Item 2 is created, then item
        // 3 fails on master id 77, so the store is left with item 2 alone and the earlier item 1
        // is lost too.
        var error = store.StoreItemSuccessResponsePayload(
            List(new ItemStruct { id = 2, master_item_id = 31 }, new ItemStruct { id = 3, master_item_id = 77 })
        );
        Assert.Equal("failed to create item data", error.Message);
        Assert.Equal([2u], store.items.Keys);
    }

    /// <summary>
    /// The stack starts at 5. Using 2 leaves 3, using 5 empties it, and using 7 by master id asks
    /// for more than there is. In the last two cases the entry is removed instead of staying at
    /// zero or below, and null stands for that missing entry.
    /// </summary>
    [Theory]
    [InlineData(false, 2, 3)]
    [InlineData(false, 5, null)]
    [InlineData(true, 2, 3)]
    [InlineData(true, 7, null)]
    public void Using_up_an_item_by_owned_or_master_id_takes_the_quantity_and_an_emptied_stack_goes(
        bool byMasterId,
        int used,
        int? left
    )
    {
        var items = new ItemStruct[]
        {
            new()
            {
                id = 4,
                master_item_id = 30,
                amount = 5,
            },
        };
        store.StoreItemSuccessResponsePayload(new() { data = new ItemDataStruct { items = items } });

        // Both calls reach the same stack, which has owned id 4 and master id 30.
        if (byMasterId)
            GameDataUtils.ConsumeItemByMasterItemId(30, used);
        else
            GameDataUtils.ConsumeItem(4u, used);

        Assert.Equal(left, store.items.TryGetValue(4, out var item) ? item.server.amount : null);
    }

    [Fact]
    public void Party_edits_change_only_matching_stored_slots()
    {
        store.partySlots =
        [
            new PartySlotStruct
            {
                player_id = Me,
                party_id = 1,
                slot_id = 1,
                character_id = 4,
            },
            new PartySlotStruct
            {
                player_id = Me,
                party_id = 2,
                slot_id = 1,
                character_id = 5,
            },
        ];
        // The slot for party 2 matches a stored one and its character changes from 5 to 0. Party 3
        // has no stored slot, so its entry is ignored and the array keeps its length of two.
        store.StorePartyUpdate([
            new PartySlotStruct
            {
                player_id = Me,
                party_id = 2,
                slot_id = 1,
                character_id = 0,
            },
            new PartySlotStruct
            {
                player_id = Me,
                party_id = 3,
                slot_id = 1,
                character_id = 9,
            },
        ]);
        Assert.Equal([4u, 0u], store.partySlots.Select(s => s.character_id));
        Assert.Equal(2, store.partySlots.Length);

        // The current party is kept on the player record, not in the slots.
        store.StorePartyCurrent(2);
        Assert.Equal(2u, store.player.current_party_id);
    }

    [Fact]
    public void Equipment_answers_replace_the_slots_of_the_characters_they_name()
    {
        store.StoreCharacterSuccessResponsePayload(
            CharacterList([Chara(1), Chara(2)], vekSlots: [VekSlot(1, 1, 5), VekSlot(2, 1, 6)])
        );
        var untouched = store.characters[2].vekSlotStructs;
        // Character 1 is given two slots in place of its one, so the whole set is replaced.
        // Character 9 is not stored and is passed over without an error, and character 2, which
        // isn't named, keeps the same collection object.
        var slots = new CharacterVEKSlotSuccessResponsePayload
        {
            data = new CharacterVEKSlotPostDataStruct
            {
                vek_slots = [VekSlot(1, 1, 0), VekSlot(1, 2, 5), VekSlot(9, 1, 7)],
            },
        };
        Assert.Null(store.StoreCharacterVEKSlotSuccessResponsePayload(slots));
        Assert.Equal([0u, 5u], store.characters[1].vekSlotStructs.Select(s => s.vek_id));
        Assert.Same(untouched, store.characters[2].vekSlotStructs);

        // An answer with no gear slots names no character and is still accepted.
        var disarm = new CharacterGearDisarmPostSuccessResponsePayload
        {
            data = new CharacterGearDisarmPostDataStruct { gear_slots = [] },
        };
        Assert.Null(store.StoreCharacterGearDisarmPostSuccessResponsePayload(disarm));
        Assert.Empty(store.characters[1].gearSlotStructs);
    }
}
