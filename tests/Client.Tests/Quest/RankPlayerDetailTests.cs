/*
 * Builds the detail state of a ranked player around a handmade ranking entry, then checks the
 * members from CreateMembers and the texts that Initailize writes into the modal's model. The
 * entry links its records by id: a party slot names a character, an equipment slot names a
 * character and a weapon or gear, and separate arrays hold the records themselves. The tests leave
 * out some of those records or whole arrays to show what is skipped and what comes back empty.
 */
using System.Runtime.CompilerServices;
using Nemor;
using Nemor.ViewModel;
using Xunit;

namespace Client.Tests.Quest;

/// <summary>
/// A ranked player's detail built from the one ranking entry: the party members in slot order with only the records
/// the entry holds, and the score's parts as signed figures with the clear time as minutes and seconds.
/// </summary>
[Collection(Client.Tests.AI.EngineStatics.Name)]
public sealed class RankPlayerDetailTests
{
    private static QuestEventRankingListPlayerDetailMainState Detail(EventRankingStruct entry)
    {
        // The object is made without running a constructor or field initialisers, so everything
        // but the ranking entry set below is null or zero. A tested method that starts to read
        // another field needs it set here too.
        var parameter = (QuestEventRankingListPlayerDetailMainStateParameter)
            RuntimeHelpers.GetUninitializedObject(typeof(QuestEventRankingListPlayerDetailMainStateParameter));
        parameter.eventRankingStruct = entry;
        return new QuestEventRankingListPlayerDetailMainState { parameter = parameter };
    }

    private static PartySlotStruct Slot(uint characterId) => new() { character_id = characterId };

    private static CharacterStruct Character(uint id) =>
        new()
        {
            id = id,
            master_character_id = id,
            level = 1,
        };

    [Fact]
    public void Slots_naming_missing_characters_and_missing_weapons_or_gear_are_skipped_keeping_slot_order()
    {
        // Slot 12 has no character record and drops out, and the characters are stored as 13, 11
        // so that slot order differs from record order. Character 11 loses weapon 102 and gear
        // 202, which have no records, and keeps one weapon; character 13 keeps weapons 103 and 104
        // and gear 201.
        var entry = new EventRankingStruct
        {
            party = new EventRankingPartyStruct
            {
                party_slots = [Slot(11), Slot(12), Slot(13)],
                characters = [Character(13), Character(11)],
                vek_slots =
                [
                    new() { character_id = 11, vek_id = 101 },
                    new() { character_id = 11, vek_id = 102 },
                    new() { character_id = 13, vek_id = 103 },
                    new() { character_id = 13, vek_id = 104 },
                ],
                veks =
                [
                    new() { id = 101, master_vek_id = 1 },
                    new() { id = 103, master_vek_id = 1 },
                    new() { id = 104, master_vek_id = 1 },
                ],
                gear_slots = [new() { character_id = 13, gear_id = 201 }, new() { character_id = 11, gear_id = 202 }],
                gears = [new() { id = 201, master_gear_id = 1 }],
            },
        };

        var members = Detail(entry).CreateMembers();

        // The first slot's character has one weapon and no gear left, the third slot's two weapons and one gear.
        Assert.Equal([(1, 0), (2, 1)], members.Select(m => (m.veks.Length, m.gears.Length)));
    }

    [Fact]
    public void An_entry_without_a_party_slots_or_equipment_arrays_gives_what_it_can()
    {
        Assert.Empty(Detail(new EventRankingStruct()).CreateMembers());
        // The slots drive the member list, so a character record that no slot names yields no
        // member.
        Assert.Empty(Detail(new EventRankingStruct { party = new() { characters = [Character(11)] } }).CreateMembers());
        var bare = Detail(
            new EventRankingStruct
            {
                party = new() { party_slots = [Slot(11)], characters = [Character(11)] },
            }
        );
        // Absent equipment arrays must give empty arrays on the member, not null and not a missing
        // member.
        var member = Assert.Single(bare.CreateMembers());
        Assert.Empty(member.veks);
        Assert.Empty(member.gears);
        Assert.Equal(0u, bare.GetMasterCharacterVariationId(11));
    }

    /// <summary>
    /// Minutes do not roll over into hours: 6000 seconds read 100:00, and 75 read 01:15. Zero takes
    /// no sign, and the largest uint must keep its digits on both sides, so the negative text
    /// cannot pass through a 32-bit int.
    /// </summary>
    [Theory]
    [InlineData(0u, 0u, 75u, "0", "0", "01:15")]
    [InlineData(7u, 250u, 6000u, "+7", "-250", "100:00")]
    [InlineData(12345u, 678u, 0u, "+12345", "-678", "00:00")]
    [InlineData(uint.MaxValue, uint.MaxValue, 59u, "+4294967295", "-4294967295", "00:59")]
    public void The_scores_parts_are_signed_without_grouping_and_the_time_is_minutes_and_seconds(
        uint damage,
        uint taken,
        uint time,
        string applied,
        string takenText,
        string clear
    )
    {
        var entry = new EventRankingStruct
        {
            player_name = "ミオ",
            player_rank = 3,
            damage = damage,
            taken_damage = taken,
            max_damage_score = damage,
            max_combo_score = 0,
            time = time,
            score = 900,
        };
        var model = new ModalRankPlayer();

        Detail(entry).Initailize(model);

        // The damage value also fills max_damage_score, so the same signed text is expected twice;
        // rank and total score stay plain numbers.
        Assert.Equal(
            (3, "ミオ", applied, takenText, applied, "0", clear, 900, ""),
            (
                model.numRank,
                model.textPlayerName,
                model.textAppliedDamage,
                model.textTakenDamage,
                model.textAppliedMaxDamage,
                model.textMaxCombo,
                model.textClearTime,
                model.numTotal,
                model.textTitle
            )
        );
        Assert.Empty(model.members);
    }
}
