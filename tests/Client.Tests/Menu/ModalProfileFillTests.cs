/*
 * Checks how the profile view model is filled from the game data store, for a supporter and for
 * the player. A supporter's data comes from the supporter tables keyed by player id, while the
 * player's own leader is reached through the current party's slot. Leader and StoreSupporter build
 * the records, and the tests compare how the two fills treat empty slots and purses.
 */
using Client.Tests.Data;
using Engine;
using Nemor.ViewModel;

namespace Client.Tests.Menu;

public sealed class ModalProfileFillTests : UnitsFixture
{
    private const ulong Supporter = 42;

    /// <summary>
    /// Builds character 3 with the given weapon slots and two gear slots. An id of 0 marks an empty
    /// slot, so gear slot 1 is empty and slot 2 holds gear 8.
    /// </summary>
    private GameData.Character Leader(ulong owner, params (uint slot, uint vek)[] veks)
    {
        var leader = CreateCharacter(Chara(3, owner: owner));
        leader.vekSlotStructs = [.. veks.Select(v => VekSlot(3, v.slot, v.vek))];
        leader.gearSlotStructs = [GearSlot(3, 1, 0), GearSlot(3, 2, 8)];
        return leader;
    }

    /// <summary>
    /// Fills the four supporter tables under one id. An empty character list gives a supporter who
    /// has a record but no leader.
    /// </summary>
    private void StoreSupporter(List<GameData.Character> characters)
    {
        store.supporterPlayers[Supporter] = new PlayerStruct
        {
            id = Supporter,
            name = "ソラ",
            crenn = 900,
            tip = 5,
        };
        store.supporterCharacters[Supporter] = characters;
        store.supporterVeks[Supporter] = [CreateVek(Vek(5)), CreateVek(Vek(6))];
        store.supporterGears[Supporter] = [CreateGear(GearOf(8))];
    }

    [Fact]
    public void A_supporter_shows_its_weapons_packed_from_the_first_slot_and_no_purses()
    {
        StoreSupporter([Leader(Supporter, (1, 5), (2, 0), (3, 6))]);
        var model = new ModalProfile();

        model.InitializeForSupporter(Supporter);

        // Slots 1 to 3 hold 5, 0 and 6; the empty middle slot is dropped, so 6 moves up to second
        // place.
        Assert.Equal([5u, 6u], model.veks.Select(v => v.id));
        Assert.Equal([8u], model.gears.Select(g => g.id));
        Assert.False(model.isPlayerSelf);
        // The stored record has 900 crenn and 5 tip, yet the model shows zeros: another player's
        // purses are not copied.
        Assert.Equal((0, 0, 0), (model.numCrenn, model.numGem, model.numTip));
        Assert.Equal("ソラ", model.textPlayerName);
        Assert.Equal(3u, model.character.id);
    }

    [Theory]
    [InlineData(false, "not found supporter player:42")]
    [InlineData(true, "not found supporter characters:42")]
    public void A_supporter_without_record_or_leader_leaves_the_model_as_it_was(bool stored, string warning)
    {
        // Not stored, the fill stops at the missing player record; stored with no characters, it
        // gets past that and stops at the missing leader. Each has its own warning.
        if (stored)
            StoreSupporter([]);
        var model = new ModalProfile { textPlayerName = "前のまま" };

        model.InitializeForSupporter(Supporter);

        // The name survives even when a player record was found, so the fill must check for a
        // leader before it writes anything here.
        Assert.Equal("前のまま", model.textPlayerName);
        Assert.Contains(logged, m => m.level == LogLevel.Warning && m.text == warning);
    }

    [Fact]
    public void The_own_profile_keeps_each_weapon_in_its_slot_and_shows_the_purses()
    {
        store.player = new PlayerStruct
        {
            id = Me,
            current_party_id = 1,
            crenn = 40,
        };
        // Party 1 is the current party and its slot 1 names character 3, which is how the fill
        // finds the leader.
        store.partySlots =
        [
            new PartySlotStruct
            {
                party_id = 1,
                slot_id = 1,
                character_id = 3,
            },
        ];
        store.characters[3] = Leader(Me, (1, 5), (2, 0), (3, 6));
        store.veks[5] = CreateVek(Vek(5));
        store.veks[6] = CreateVek(Vek(6));
        var model = new ModalProfile();

        model.UpdateForPlayerSelf();

        // Unlike a supporter's list, the empty slot 2 stays as an entry with id 0, so 6 keeps
        // third place.
        Assert.Equal([5u, 0u, 6u], model.veks.Select(v => v.id));
        Assert.True(model.isPlayerSelf);
        Assert.Equal(40, model.numCrenn);
    }
}
