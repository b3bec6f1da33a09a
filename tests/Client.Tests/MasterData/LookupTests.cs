/*
 * Checks how rows are found in master tables by id, by predicate, by a pair of keys or as a whole
 * sequence, and what comes back when a row or a table is missing. The lookups tried on a null
 * table are extension methods, so the call is legal and gives null or an empty result. GetInstance
 * and FindMasterCharacterRow read the built-in loader cache, which the base class empties around a
 * test; the other lookups work on the table they are called on.
 */
using Nemor;
using Tests.Fixtures;

namespace Client.Tests.MasterData;

[Collection(MasterStatics.Name)]
public sealed class LookupTests : MasterTestBase
{
    /// <summary>
    /// Rows are stored in argument order, and ids may repeat. The cast gives the inner lambda a
    /// delegate type, which Select cannot infer by itself.
    /// </summary>
    private static MasterItem Items(params (uint id, uint value)[] rows) =>
        TableFixture.Table(
            MasterItem.GetRootAsMasterItem,
            rows.Select(r =>
                    (Func<Google.FlatBuffers.FlatBufferBuilder, int>)(
                        b => MasterItemRow.CreateMasterItemRow(b, id: r.id, value: r.value)
                    )
                )
                .ToArray()
        );

    [Fact]
    public void Finds_scan_in_table_order_and_the_lower_index_wins()
    {
        MasterItem items = Items((4, 1), (7, 2), (7, 3));

        // Id 7 stands at index 1 and 2. Find stops at the first, with value 2, while FindAll
        // returns both.
        Assert.Equal(2u, items.Find(7u).Value);
        Assert.Equal([2u, 3u], items.FindAll(row => row.Id == 7).Select(r => r.Value));
        Assert.Null(items.Find(9u));
        Assert.Empty(items.FindAll(row => row.Id == 9));
    }

    [Fact]
    public void A_table_that_is_not_loaded_finds_nothing_and_is_reported_on_each_call()
    {
        MasterTitle missing = MasterTitleExtension.GetInstance();
        // The result is dropped, as this call is made for its error: GetInstance reports the
        // missing table on both calls, and the lookups below add nothing.
        MasterTitleExtension.GetInstance();

        Assert.Null(missing);
        Assert.Null(missing.Find(1u));
        Assert.Empty(missing.FindAll(_ => true));
        Assert.Equal(["MasterTitleが読み込まれていません", "MasterTitleが読み込まれていません"], Errors);
    }

    [Fact]
    public void A_row_sequence_walks_afresh_each_time_and_cannot_be_reset()
    {
        MasterCharacter characters = TableFixture.Table(
            MasterCharacter.GetRootAsMasterCharacter,
            b => MasterCharacterRow.CreateMasterCharacterRow(b, id: 1),
            b => MasterCharacterRow.CreateMasterCharacterRow(b, id: 2)
        );
        IEnumerable<MasterCharacterRow> rows = characters.AsEnumerable();

        Assert.Equal([1u, 2u], rows.Select(r => r.Id));
        // The same sequence is read a second time; an enumerator shared between the reads would
        // already be at its end.
        Assert.Equal([1u, 2u], rows.Select(r => r.Id));
        Assert.Throws<NotSupportedException>(() => rows.GetEnumerator().Reset());
        // The cast gives null a type, without which the extension method could not be chosen.
        Assert.Empty(((MasterCharacter)null).AsEnumerable());
        Assert.Empty(TableFixture.Table(MasterCharacter.GetRootAsMasterCharacter).GetAll());
        Assert.Empty(((MasterQuestLevel)null).GetAll());
        Assert.Empty(((MasterCharacter)null).GetAll());
        Assert.Empty(((MasterCharacterVariation)null).GetAll());
        Assert.Empty(((MasterCharacterRarity)null).GetAll());
    }

    [Fact]
    public void A_reward_set_keeps_file_order_and_its_first_row_stands_for_it()
    {
        MasterMissionReward rewards = TableFixture.Table(
            MasterMissionReward.GetRootAsMasterMissionReward,
            b => MasterMissionRewardRow.CreateMasterMissionRewardRow(b, id: 5, number: 2),
            b => MasterMissionRewardRow.CreateMasterMissionRewardRow(b, id: 5, number: 1),
            b => MasterMissionRewardRow.CreateMasterMissionRewardRow(b, id: 6, number: 9),
            b => MasterMissionRewardRow.CreateMasterMissionRewardRow(b, id: 5, number: 3)
        );

        // File order wins over the number column, so the row with number 2 stands for the set
        // although number 1 exists.
        Assert.Equal(2u, rewards.FirstOrDefault(5).Number);
        Assert.Equal([2u, 1u, 3u], rewards.FindAll(5).Select(r => r.Number));
        Assert.Equal(1u, rewards.Find(5, 1).Number);
        Assert.Null(rewards.FirstOrDefault(7));
    }

    [Fact]
    public void Force_abilities_match_only_the_exact_level()
    {
        MasterCharacterForceAbility abilities = TableFixture.Table(
            MasterCharacterForceAbility.GetRootAsMasterCharacterForceAbility,
            b =>
                MasterCharacterForceAbilityRow.CreateMasterCharacterForceAbilityRow(
                    b,
                    master_character_id: 1,
                    level: 1
                ),
            b =>
                MasterCharacterForceAbilityRow.CreateMasterCharacterForceAbilityRow(
                    b,
                    master_character_id: 1,
                    level: 2
                ),
            b =>
                MasterCharacterForceAbilityRow.CreateMasterCharacterForceAbilityRow(b, master_character_id: 1, level: 4)
        );

        Assert.Equal(4u, abilities.FindLevel(1, 4).Level);
        // Level 3 lies in the gap between 2 and 4, and 5 is past the end; neither falls back to
        // the nearest lower level.
        Assert.Null(abilities.FindLevel(1, 3));
        Assert.Null(abilities.FindLevel(1, 5));
    }

    /// <summary>
    /// INVALID is accepted although the two slots set below hold KI and MA, whereas GI is refused.
    /// </summary>
    [Theory]
    [InlineData(VEKType.KI, true)]
    [InlineData(VEKType.MA, true)]
    [InlineData(VEKType.GI, false)]
    [InlineData(VEKType.INVALID, true)]
    public void A_character_equips_the_types_of_its_slots(VEKType type, bool equips)
    {
        MasterCharacter characters = TableFixture.Table(MasterCharacter.GetRootAsMasterCharacter, b =>
        {
            var name = b.CreateString("Alpha");
            return MasterCharacterRow.CreateMasterCharacterRow(
                b,
                id: 1001,
                short_nameOffset: name,
                install_vek_type_1: VEKType.KI,
                install_vek_type_2: VEKType.MA
            );
        });

        Assert.Equal(equips, characters.GetData(0).CanEquipVEK(type));
        Assert.Equal("1001: Alpha", characters.GetData(0).GetIdName());
    }

    [Fact]
    public void A_character_row_is_found_in_the_loaded_table_or_reported()
    {
        // This call has to come before the table is registered, as it provokes the first of the
        // two errors. The second is for id 2, a row missing from a table that is present.
        Assert.Null(MasterUtils.FindMasterCharacterRow(1));
        Loaded(
            TableFixture.Table(MasterCharacter.GetRootAsMasterCharacter, b =>
                MasterCharacterRow.CreateMasterCharacterRow(b, id: 1)
            )
        );

        Assert.Equal(1u, MasterUtils.FindMasterCharacterRow(1).Id);
        Assert.Null(MasterUtils.FindMasterCharacterRow(2));
        Assert.Equal(["MasterCharacterが読み込まれていません", "データ不整合です masterCharacterId:2"], Errors);
    }
}
