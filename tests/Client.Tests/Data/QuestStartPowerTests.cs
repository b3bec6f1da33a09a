/*
 * Checks how a quest start request is filled from the store. Each test first puts party slots or
 * supporter characters into the store that the fixture provides, then builds the request through
 * Request and compares its power fields. Expected powers are computed with GameDataUtils instead
 * of being written as numbers, so the tests cover which character is picked, not the power
 * formula.
 */
using Nemor;

namespace Client.Tests.Data;

/// <summary>The powers a quest start reports: the stored members of the party in slot order, and the supporter.</summary>
public sealed class QuestStartPowerTests : UnitsFixture
{
    private const uint PartyId = 2;
    private const ulong Lender = 77;

    private sealed class Start : CHFSM.Parameter, BattleStartBaseStateParameter
    {
        public uint questId => 1001;
        public int level => 1;
        public uint eventId => 0;
        public uint number => 0;
        public ulong supporterId => Lender;
        public uint partyId => PartyId;
        public bool storySkip => false;
        public BoostStruct[] boost => null;
    }

    /// <summary>
    /// Only the parameter and the lender's id are passed in, so slots and characters must be in the
    /// store before this is called.
    /// </summary>
    private static QuestStartRequestPayload Request() =>
        BattleStartBaseState<Start>.CreateQuestStartRequest(new Start(), Lender);

    /// <summary>
    /// Replaces all party slots. Slots are numbered from 1 in argument order, so Party(9, 0, 2, 3)
    /// puts character 2 in slot 3.
    /// </summary>
    private void Party(params uint[] characterIds) =>
        store.partySlots = [
            .. characterIds.Select(
                (id, i) =>
                    new PartySlotStruct
                    {
                        player_id = Me,
                        party_id = PartyId,
                        slot_id = (uint)i + 1,
                        character_id = id,
                    }
            ),
            // Another party's member never counts.
            new PartySlotStruct
            {
                player_id = Me,
                party_id = PartyId + 1,
                slot_id = 1,
                character_id = 3,
            },
        ];

    private uint Own(uint id, int level)
    {
        var character = CreateCharacter(Chara(id, level: level));
        store.characters[id] = character;
        return (uint)GameDataUtils.GetCharacterTotalPower(character);
    }

    [Fact]
    public void Members_missing_from_the_store_are_skipped_and_the_rest_move_up()
    {
        var second = Own(2, 3);
        var third = Own(3, 5);
        // Equal powers would hide a swapped order, so levels 3 and 5 have to give different ones.
        Assert.NotEqual(second, third);
        // Slot 1 holds a character the store does not have; slot 2 is empty.
        Party(9, 0, 2, 3);

        var request = Request();
        // Character 2 moves from slot 3 to the first field. The other party's character 3 is in
        // the store too, so counting that slot would leave no zero in the third field.
        Assert.Equal((second, third, 0u), (request.character1, request.character2, request.character3));
        Assert.Equal(0u, request.supporter_character);
    }

    [Fact]
    public void The_supporter_power_is_that_of_the_last_stored_character_of_the_lender()
    {
        Party();
        var first = CreateCharacter(Chara(5, level: 1, owner: Lender));
        var last = CreateCharacter(Chara(6, level: 4, owner: Lender));
        Assert.NotEqual(GameDataUtils.GetCharacterTotalPower(first), GameDataUtils.GetCharacterTotalPower(last));
        store.supporterCharacters[Lender] = [first, last];

        var request = Request();
        Assert.Equal((uint)GameDataUtils.GetCharacterTotalPower(last), request.supporter_character);
        Assert.Equal((0u, 0u, 0u), (request.character1, request.character2, request.character3));
        Assert.Equal(
            (1001u, 1, PartyId, Lender),
            (request.master_quest_id, request.level, request.party_id, request.supporter_player_id)
        );
        Assert.Null(request.boosts);
    }
}
