/*
 * Checks whether a party may set out on a quest, judging condition rows against the party's
 * members, the player's rank, title and emblem, and the items held. The constructor puts the
 * player's side into the store, and the expected results in the case table rest on those values.
 * Row writes one condition to the master table and reads it back, and PartyOf turns short member
 * records into a party. The main theory passes both to three QuestPartyTopState methods that must
 * agree with each other. The other tests cover quests without conditions, the item a quest
 * consumes and the empty party.
 */
using Client.Tests.Data;
using Nemor;
using Party = Nemor.ViewModel.Party;
using ViewAttributes = Nemor.ViewModel.ViewModel.AttributesType;
using ViewGender = Nemor.ViewModel.Character.Gender;
using ViewVekType = Nemor.ViewModel.ViewModel.VekType;

namespace Client.Tests.Quest;

public sealed class SortieConditionTests : UnitsFixture
{
    // Characters 1 and 2 belong to group 7, character 3 to group 8.
    public SortieConditionTests()
    {
        // Character 99 is left out on purpose: the cases use it both as a condition's value and as
        // a member without a row.
        MasterTables.Put(
            b =>
                [
                    MasterCharacterRow.CreateMasterCharacterRow(b, id: 1, master_character_group_id: 7),
                    MasterCharacterRow.CreateMasterCharacterRow(b, id: 2, master_character_group_id: 7),
                    MasterCharacterRow.CreateMasterCharacterRow(b, id: 3, master_character_group_id: 8),
                ],
            MasterCharacter.GetRootAsMasterCharacter
        );
        // The cases probe these values from both sides: rank 10 passes "at least 10" but fails "at
        // least 11" and "at most 9", and title 3 and emblem 6 each miss by one.
        store.player.rank = 10;
        store.player.master_title_id = 4;
        store.player.master_emblem_id = 5;
        // Two of item 30 are held. Conditions name an item by this master id, not by the held
        // entry's own id, which is 1.
        store.StoreItemSuccessResponsePayload(
            new ItemSuccessResponsePayload
            {
                data = new ItemDataStruct
                {
                    items =
                    [
                        new ItemStruct
                        {
                            id = 1,
                            master_item_id = 30,
                            amount = 2,
                        },
                    ],
                },
            }
        );
    }

    /// <summary>
    /// The defaults meet the conditions on gender, level, attribute and weapon type that the cases
    /// set for a whole party, so a case spells out just the member that breaks one.
    /// </summary>
    public sealed record Member(
        uint Master,
        ViewGender Gender = ViewGender.MALE,
        int Level = 10,
        ViewAttributes Attribute = ViewAttributes.FIRE,
        ViewVekType Vek = ViewVekType.MAGIC
    );

    /// <summary>
    /// Fills the party's slots from the front. The party brings its slots with it, so there can be
    /// no more members than slots, and slots beyond the given members keep their default character
    /// and must not be counted: three members satisfy "exactly three".
    /// </summary>
    private static Party PartyOf(params Member[] members)
    {
        var party = new Party();
        for (var i = 0; i < members.Length; i++)
        {
            var character = party.partyMembers[i].character;
            // A nonzero id is what marks a slot as taken, and it differs even between two members
            // with the same master id. Conditions on characters look at the master id set next.
            character.id = (uint)(100 + i);
            character.masterId = members[i].Master;
            character.gender = members[i].Gender;
            character.level = members[i].Level;
            // Every weapon slot of the member gets the same values, so a member given INVALID has
            // no weapon with an attribute at all.
            foreach (var vek in party.partyMembers[i].veks)
                (vek.attributesType, vek.vekType) = (members[i].Attribute, members[i].Vek);
        }
        return party;
    }

    /// <summary>
    /// Gives back a condition row as the game would read it from its table. Put replaces the table
    /// of the call before, so a test that calls this repeatedly gets the new condition every time
    /// and not the first one.
    /// </summary>
    private static MasterQuestConditionRow Row(
        QuestConditionType type,
        CompareType compare,
        uint value,
        uint amount = 0
    )
    {
        var conditions = new[] { (type, compare, value, amount) };
        MasterTables.Put(
            b =>
                [
                    .. conditions.Select(c =>
                        MasterQuestConditionRow.CreateMasterQuestConditionRow(
                            b,
                            master_quest_id: 1,
                            number: 9,
                            type: c.type,
                            value: c.value,
                            amount: c.amount,
                            compare_type: c.compare
                        )
                    ),
                ],
            MasterQuestCondition.GetRootAsMasterQuestCondition
        );
        // The lookup goes by quest id 1. The row's number, 9, is a different value, so the reasons
        // reported later can be told apart from the quest.
        return MasterQuestConditionExtension.GetLoader().asset.FindAll(1)[0];
    }

    /// <summary>
    /// Character 1 twice and character 2 once: "equal to 1" fails because of the second member,
    /// while "includes 2" passes thanks to it.
    /// </summary>
    private static readonly Member[] Three = [new(1), new(2), new(1)];

    /// <summary>
    /// Values run: name, type, comparison, value, amount, members, expected result. For characters
    /// and groups, EQUAL asks it of the whole party and INCLUDE of at least one member, so
    /// inclusion fails for an empty party. ITEM takes the value as the item and the amount as the
    /// number needed, with no regard to the comparison. Some rows pass because they cannot be
    /// judged: a character without a master row, a rank compared by INCLUDE, an unknown type. A
    /// member without a row is skipped for groups, whereas an empty weapon slot does fail an
    /// attribute condition.
    /// </summary>
    public static TheoryData<string, QuestConditionType, CompareType, uint, uint, Member[], bool> Cases =>
        new()
        {
            {
                "three members at most two",
                QuestConditionType.MAXIMUM_CHARACTER_COUNT,
                CompareType.LESS_THAN_OR_EQUAL,
                2,
                0,
                Three,
                false
            },
            {
                "three members exactly three",
                QuestConditionType.MAXIMUM_CHARACTER_COUNT,
                CompareType.EQUAL,
                3,
                0,
                Three,
                true
            },
            { "all male", QuestConditionType.GENDER, CompareType.EQUAL, 1, 0, Three, true },
            {
                "one female among males",
                QuestConditionType.GENDER,
                CompareType.EQUAL,
                1,
                0,
                [new(1), new(2, ViewGender.FEMALE)],
                false
            },
            {
                "out-of-range gender matches only 0",
                QuestConditionType.GENDER,
                CompareType.EQUAL,
                0,
                0,
                [new(1, (ViewGender)5)],
                true
            },
            {
                "every level at least 10",
                QuestConditionType.CHARACTER_LV,
                CompareType.MORE_THAN_OR_EQUAL,
                10,
                0,
                Three,
                true
            },
            { "one level below", QuestConditionType.CHARACTER_LV, CompareType.MORE_THAN_OR_EQUAL, 11, 0, Three, false },
            {
                "only character 1 in a party of one",
                QuestConditionType.CHARACTER,
                CompareType.EQUAL,
                1,
                0,
                [new(1)],
                true
            },
            { "only character 1 with another", QuestConditionType.CHARACTER, CompareType.EQUAL, 1, 0, Three, false },
            { "character 2 included", QuestConditionType.CHARACTER, CompareType.INCLUDE, 2, 0, Three, true },
            {
                "inclusion fails for an empty party",
                QuestConditionType.CHARACTER,
                CompareType.INCLUDE,
                2,
                0,
                [],
                false
            },
            {
                "a character without a row never blocks",
                QuestConditionType.CHARACTER,
                CompareType.EQUAL,
                99,
                0,
                Three,
                true
            },
            { "every weapon of fire", QuestConditionType.VEK_ATTRIBUTES, CompareType.EQUAL, 2, 0, Three, true },
            {
                "an empty weapon slot is of no attribute",
                QuestConditionType.VEK_ATTRIBUTES,
                CompareType.EQUAL,
                2,
                0,
                [new(1), new(2, Attribute: ViewAttributes.INVALID)],
                false
            },
            { "every weapon of the magic type", QuestConditionType.VEK_TYPE, CompareType.EQUAL, 2, 0, Three, true },
            {
                "the all type converts to none",
                QuestConditionType.VEK_TYPE,
                CompareType.EQUAL,
                6,
                0,
                [new(1, Vek: ViewVekType.ALL)],
                false
            },
            {
                "rank 10 at least 10",
                QuestConditionType.PLAYER_RANK,
                CompareType.MORE_THAN_OR_EQUAL,
                10,
                0,
                Three,
                true
            },
            {
                "rank 10 at least 11",
                QuestConditionType.PLAYER_RANK,
                CompareType.MORE_THAN_OR_EQUAL,
                11,
                0,
                Three,
                false
            },
            { "rank 10 at most 9", QuestConditionType.PLAYER_RANK, CompareType.LESS_THAN_OR_EQUAL, 9, 0, Three, false },
            {
                "a rank compared by inclusion always passes",
                QuestConditionType.PLAYER_RANK,
                CompareType.INCLUDE,
                99,
                0,
                Three,
                true
            },
            { "two items held, two needed", QuestConditionType.ITEM, CompareType.INVALID, 30, 2, Three, true },
            { "two items held, three needed", QuestConditionType.ITEM, CompareType.INVALID, 30, 3, Three, false },
            { "an item not held, none needed", QuestConditionType.ITEM, CompareType.INVALID, 31, 0, Three, true },
            { "the title worn", QuestConditionType.TITLE, CompareType.EQUAL, 4, 0, Three, true },
            { "another title", QuestConditionType.TITLE, CompareType.EQUAL, 3, 0, Three, false },
            { "the emblem worn", QuestConditionType.EMBLEM, CompareType.EQUAL, 5, 0, Three, true },
            { "another emblem", QuestConditionType.EMBLEM, CompareType.EQUAL, 6, 0, Three, false },
            { "everyone of group 7", QuestConditionType.CHARACTER_GROUP, CompareType.EQUAL, 7, 0, Three, true },
            {
                "one of group 8 among group 7",
                QuestConditionType.CHARACTER_GROUP,
                CompareType.EQUAL,
                7,
                0,
                [new(1), new(3)],
                false
            },
            {
                "group 8 included",
                QuestConditionType.CHARACTER_GROUP,
                CompareType.INCLUDE,
                8,
                0,
                [new(1), new(3)],
                true
            },
            {
                "members without a row are left out of groups",
                QuestConditionType.CHARACTER_GROUP,
                CompareType.EQUAL,
                7,
                0,
                [new(1), new(99)],
                true
            },
            { "an unknown type never blocks", (QuestConditionType)42, CompareType.EQUAL, 1, 0, Three, true },
        };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_party_meets_a_condition_row_by_its_type_and_comparison(
        string what,
        QuestConditionType type,
        CompareType compare,
        uint value,
        uint amount,
        Member[] members,
        bool cleared
    )
    {
        var row = Row(type, compare, value, amount);
        var party = PartyOf(members);

        // The case name is passed as the message, since the values alone would not tell which case
        // failed.
        Assert.True(QuestPartyTopState.IsConditionCleared(row, party) == cleared, what);
        // An unmet condition is reported by its row number, 9, and a met one adds nothing to the
        // list.
        Assert.Equal(
            cleared ? [] : new List<uint> { 9 },
            QuestPartyTopState.GetCannotSortieReasonNumbers([row], party)
        );
        // With a single row, the party may go exactly when that row is met.
        Assert.Equal(cleared, QuestPartyTopState.CanSortie([row], party));
    }

    [Fact]
    public void A_quest_without_conditions_lets_any_party_go_and_an_unknown_type_is_reported()
    {
        // Even an empty party passes when there is nothing to check; whether anyone is in it is
        // left to IsEmpty. A null list counts as no conditions.
        Assert.True(QuestPartyTopState.CanSortie([], PartyOf()));
        Assert.True(QuestPartyTopState.CanSortie(null, PartyOf(Three)));

        // The result is ignored because the case table already covers it. What matters here is
        // that letting an unknown type pass leaves a line in the log.
        QuestPartyTopState.IsConditionCleared(Row((QuestConditionType)42, CompareType.EQUAL, 1), PartyOf(Three));

        Assert.Contains(logged, entry => entry.text == "not supported quest condition type : 42");
    }

    [Fact]
    public void The_consumed_item_is_the_first_item_row_as_held_else_as_the_item_table_has_it()
    {
        // Item 31 is in the table but not held, item 30 is held but not in this table, and item 32
        // is in neither, so the lookups below each take a different path.
        MasterTables.Put(
            b => [MasterItemRow.CreateMasterItemRow(b, id: 31, nameOffset: b.CreateString("灯油"))],
            MasterItem.GetRootAsMasterItem
        );

        // The needed number comes from the row's amount and the other from the store; holding 2 of
        // 3 does not keep the item from being returned.
        var held = QuestPartyTopState.GetRequiredItem([Row(QuestConditionType.ITEM, CompareType.EQUAL, 30, 3)]);
        Assert.Equal((3, 2), (held.necessary, held.amount));
        // Found through the item table instead of the store, the result carries the master row,
        // with both counts at zero.
        var looked = QuestPartyTopState.GetRequiredItem([Row(QuestConditionType.ITEM, CompareType.EQUAL, 31, 3)]);
        Assert.Equal((31u, 0, 0), (looked.masterItem.Id, looked.necessary, looked.amount));
        Assert.Null(QuestPartyTopState.GetRequiredItem([Row(QuestConditionType.ITEM, CompareType.EQUAL, 32, 3)]));
        // The value 31 is a known item id, so null here shows that the row's type is checked
        // before its value is looked up.
        Assert.Null(QuestPartyTopState.GetRequiredItem([Row(QuestConditionType.TITLE, CompareType.EQUAL, 31)]));
        Assert.Null(QuestPartyTopState.GetRequiredItem([]));
        Assert.Null(QuestPartyTopState.GetRequiredItem(null));
    }

    [Fact]
    public void A_party_without_a_character_is_empty_and_one_member_is_enough()
    {
        Assert.True(QuestPartyTopState.IsEmpty(PartyOf()));
        Assert.True(QuestPartyTopState.IsEmpty(null));
        var second = PartyOf(new Member(1), new Member(2));
        // Clearing the id empties the first slot and leaves the second taken, so a check that
        // looked at the first slot alone would wrongly call this party empty.
        second.partyMembers[0].character.id = 0;
        Assert.False(QuestPartyTopState.IsEmpty(second));
        Assert.False(QuestPartyTopState.IsEmpty(PartyOf(Three)));
    }
}
