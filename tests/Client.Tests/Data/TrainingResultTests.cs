/*
 * Checks how the answers to training actions change what the player owns: weapon reinforcement and
 * evolution, character reinforcement and resets, favourite marks and dress changes. A test first
 * puts weapons, characters or items into the store, then passes an answer to the matching store
 * method and compares the result. The methods return null or an error, and what they wrote before
 * an error stays written, which two of the tests pin down.
 */
using Client.Tests.Support;
using Nemor;

namespace Client.Tests.Data;

public sealed class TrainingResultTests : UnitsFixture
{
    /// <summary>
    /// The base constructor runs first, so this table stays in place for the tests. It has no rows
    /// but counts as loaded, so mission lookups find an empty table, not a missing one.
    /// </summary>
    public TrainingResultTests() => MasterTables.Put(b => [], MasterMission.GetRootAsMasterMission);

    /// <summary>
    /// The store keeps wrapper objects keyed by owned id, so each struct is wrapped first. A
    /// repeated id replaces the earlier weapon.
    /// </summary>
    private void Own(params VEKStruct[] veks)
    {
        foreach (var vek in veks)
            store.veks[vek.id] = CreateVek(vek);
    }

    /// <summary>
    /// Each answer carries a player with crenn 5, which lets a test see whether the player record
    /// was taken over. Lists left out become empty, not null.
    /// </summary>
    private static VEKReinforceSuccessResponsePayload Reinforced(
        VEKStruct vek,
        uint[] deleted = null,
        VEKAmountStruct[] amounts = null
    ) =>
        new()
        {
            data = new VEKReinforceDataStruct
            {
                player = new PlayerStruct { id = Me, crenn = 5 },
                vek = vek,
                delete_vek_ids = deleted ?? [],
                update_vek_amounts = amounts ?? [],
            },
        };

    /// <summary>
    /// Amounts in the answer are what is left, not what was spent. Weapon 2 drops to 0 and is
    /// removed, weapon 3 goes from 3 to 1, weapon 4 is deleted by id, and weapon 9, which isn't
    /// owned, is ignored. Weapons 1 and 3 remain.
    /// </summary>
    [Fact]
    public void Reinforcement_levels_the_weapon_and_uses_up_the_materials()
    {
        Own(Vek(1), Vek(2, amount: 3), Vek(3, amount: 3), Vek(4));
        var response = Reinforced(
            Vek(1, level: 2),
            deleted: [4],
            amounts:
            [
                new() { vek_id = 2, amount = 0 },
                new() { vek_id = 3, amount = 1 },
                new() { vek_id = 9, amount = 0 },
            ]
        );

        Assert.Null(store.StoreVEKReinforceSuccessResponsePayload(response));
        Assert.Equal([1u, 3u], store.veks.Keys);
        Assert.Equal((2, 1, 5), (store.veks[1].server.level, store.veks[3].server.amount, store.player.crenn));
    }

    /// <summary>
    /// The same id is both updated and deleted, and the deletion wins.
    /// </summary>
    [Fact]
    public void A_weapon_used_up_by_its_own_reinforcement_goes()
    {
        Own(Vek(1));
        Assert.Null(store.StoreVEKReinforceSuccessResponsePayload(Reinforced(Vek(1, level: 2), deleted: [1])));
        Assert.Empty(store.veks);
    }

    [Fact]
    public void A_reinforced_weapon_that_is_not_stored_is_an_error_after_the_player_is_taken()
    {
        var error = store.StoreVEKReinforceSuccessResponsePayload(Reinforced(Vek(8)));
        Assert.Equal("vek data not found:8", error.Message);
        // The player is stored before the weapon is looked up, so the new crenn value stays
        // although the call returns an error.
        Assert.Equal(5, store.player.crenn);
    }

    [Fact]
    public void Evolution_changes_the_master_weapon_and_keeps_the_owned_id()
    {
        Own(Vek(1, master: 10, level: 3));
        var response = new VEKEvolutionSuccessResponsePayload
        {
            data = new VEKEvolutionDataStruct
            {
                player = new PlayerStruct { id = Me },
                vek = Vek(1, master: 11, level: 1),
            },
        };
        Assert.Null(store.StoreVEKEvolutionSuccessResponsePayload(Received.As(response)));
        // The owned id 1 stays while the master weapon moves from 10 to 11. The rarity object must
        // be the one belonging to master 11, so it has to be refreshed along with the master.
        Assert.Equal((11u, 2u), (store.veks[1].masterVEK.Id, store.veks[1].masterVEKRarity.Id));
    }

    /// <summary>
    /// Two stacks share master id 30, so the records must be matched by owned id. Stack 5 is left
    /// with 0 and is removed, while stack 6 goes from 4 to 3.
    /// </summary>
    [Fact]
    public void Character_reinforcement_takes_the_spent_items_records()
    {
        store.characters[1] = CreateCharacter(Chara(1));
        OwnItem(5, 30, 4);
        OwnItem(6, 30, 4);
        var response = new CharacterReinforceSuccessResponsePayload
        {
            data = new CharacterReinforceDataStruct
            {
                character = Chara(1, level: 4),
                items =
                [
                    new ItemStruct
                    {
                        id = 5,
                        master_item_id = 30,
                        amount = 0,
                    },
                    new ItemStruct
                    {
                        id = 6,
                        master_item_id = 30,
                        amount = 3,
                    },
                ],
            },
        };
        Assert.Null(store.StoreCharacterReinforceSuccessResponsePayload(response));
        Assert.Equal(4, store.characters[1].server.level);
        Assert.Equal([6u], store.items.Keys);
        Assert.Equal(3, store.items[6].server.amount);
    }

    [Fact]
    public void A_level_reset_uses_one_reset_item_and_marks_the_refunded_items_stale()
    {
        store.characters[1] = CreateCharacter(Chara(1, level: 5));
        store.isStoredAllItems = true;
        var reset = new CharacterInitLevelPostSuccessResponsePayload
        {
            data = new CharacterInitLevelPostDataStruct { character = Chara(1, level: 1) },
        };
        // No reset item is owned yet, and the reset still succeeds. The cleared flag tells the
        // client that its item list is no longer complete.
        Assert.Null(store.StoreCharacterInitLevelPostSuccessResponsePayload(reset));
        Assert.False(store.isStoredAllItems);

        // Master id 32 is the level reset item. The same answer is stored again, and this time one
        // item is taken from the stack of two.
        OwnItem(7, 32, 2);
        Assert.Null(store.StoreCharacterInitLevelPostSuccessResponsePayload(reset));
        Assert.Equal(1, store.items[7].server.amount);
        Assert.Equal(1, store.characters[1].server.level);
    }

    [Fact]
    public void Reset_errors_are_returned_without_being_logged()
    {
        store.characters[1] = CreateCharacter(Chara(1, level: 5, limitBreaks: 1));
        var limitReset = new CharacterInitLimitPostSuccessResponsePayload
        {
            data = new CharacterInitLimitPostDataStruct { character = Chara(1, level: 5) },
        };
        Assert.Equal(
            "limitBreakResetItemMaster not found",
            store.StoreCharacterInitLimitPostSuccessResponsePayload(limitReset).Message
        );
        // The character's new record was written before the search for the reset item failed, so
        // the limit break count is already 0 despite the error.
        Assert.Equal(0, store.characters[1].server.limit_break_count);
        var unknown = new CharacterInitLimitPostSuccessResponsePayload
        {
            data = new CharacterInitLimitPostDataStruct { character = Chara(9) },
        };
        Assert.Equal("character not found:9", store.StoreCharacterInitLimitPostSuccessResponsePayload(unknown).Message);
        // These methods only return their errors; whether to log or show them is left to the
        // caller.
        Assert.DoesNotContain(logged, m => m.level >= Engine.LogLevel.Error);
    }

    [Fact]
    public void Favourite_marks_and_dress_changes()
    {
        Own(Vek(1));
        Assert.Null(store.StoreVEKFavoritePostSuccessResponsePayload(1, true));
        // Weapon 9 is not owned, and marking it is accepted silently. The dress change at the end
        // differs: an unknown character gives an error.
        Assert.Null(store.StoreVEKFavoritePostSuccessResponsePayload(9, true));
        Assert.True(store.veks[1].isFavorite);

        store.characters[1] = CreateCharacter(Chara(1));
        // The answer carries no data of its own, so the character and dress ids are taken from the
        // request payload. Dress id 0 is accepted although no dress with that id was stored.
        var post = new CharacterVariationPostSuccessResponsePayload { data = new CharacterVariationPostDataStruct() };
        Assert.Null(
            store.StoreCharacterVariationPostSuccessResponsePayload(
                new CharacterVariationPostRequestPayload { character_id = 1, character_variation_id = 0 },
                post
            )
        );
        Assert.Equal(
            "character data not found:4",
            store
                .StoreCharacterVariationPostSuccessResponsePayload(
                    new CharacterVariationPostRequestPayload { character_id = 4 },
                    post
                )
                .Message
        );
    }
}
