/*
 * Writes small master data tables with FlatBufferBuilder, reopens the finished bytes through the
 * generated classes and checks what comes back. A test creates its rows first, collects their
 * offsets in a data vector and passes that to Finish, which writes the root and opens it; one test
 * makes a row the root instead. Rows must exist before their vector, and strings or vectors before
 * the row that refers to them. The lookup tests depend on stored order: DataByKey searches by
 * halving, so rows have to lie in ascending key order, either written that way or arranged by the
 * sorted-vector methods.
 */
using Google.FlatBuffers;
using Nemor;

namespace Contracts.Tests.MasterData;

public sealed class BuilderAndKeyTests
{
    [Fact]
    public void A_row_of_defaults_is_written_without_fields_and_reads_back_as_defaults()
    {
        var builder = new FlatBufferBuilder(64);
        int row = MasterTriggerScenarioRow.CreateMasterTriggerScenarioRow(builder);
        MasterTriggerScenario table = Finish(
            builder,
            MasterTriggerScenario.CreateDataVector(builder, [row]),
            MasterTriggerScenario.GetRootAsMasterTriggerScenario
        );

        MasterTriggerScenarioRow read = table.GetData(0);

        Assert.Equal(
            (0u, false, null, TriggerConditionType.COND_NONE),
            (read.Delay, read.Once, read.TriggerKey, read.TriggerType)
        );
        // A vtable of no slots: only the size and the table-size words.
        int vtable = read.ByteBuffer.Length - row - read.ByteBuffer.GetInt(read.ByteBuffer.Length - row);
        // A row offset counts back from the end of the buffer, so the length minus the row gives
        // the row's position. The signed integer stored there, subtracted from that position,
        // leads to the vtable, whose first 16-bit word is its own size in bytes: 4 for two words
        // and no slots.
        Assert.Equal(4, read.ByteBuffer.GetUshort(vtable));
    }

    [Fact]
    public void Every_kind_of_field_survives_the_builder()
    {
        var builder = new FlatBufferBuilder(256);
        // The text and the event vector are written before the row because FlatBuffers forbids
        // starting either one while a table is open.
        StringOffset name = builder.CreateString("灯火の剣");
        VectorOffset events = MasterCharacterRow.CreateMasterEventIdVector(builder, [4, 0, 9]);
        int character = MasterCharacterRow.CreateMasterCharacterRow(
            builder,
            id: 12,
            short_nameOffset: name,
            gender: Gender.FEMALE,
            master_event_idOffset: events
        );
        var characters = Finish(
            builder,
            MasterCharacter.CreateDataVector(builder, [character]),
            MasterCharacter.GetRootAsMasterCharacter
        );
        var gimmicks = BuildGimmicks();

        MasterCharacterRow read = characters.GetData(0);
        MasterGimmickRow gimmick = gimmicks.GetData(0);

        Assert.Equal((12u, "灯火の剣", Gender.FEMALE), (read.Id, read.ShortName, read.Gender));
        // The middle element is 0 on purpose. Default values are left out for table fields only,
        // so a zero inside a vector must keep its place and the length stays 3.
        Assert.Equal([4u, 0u, 9u], Enumerable.Range(0, read.MasterEventIdLength).Select(read.GetMasterEventId));
        Assert.Equal((1.5f, true, 3u), (gimmick.ModelScaleX, gimmick.SearchTarget, gimmick.BreakCount));
    }

    [Fact]
    public void A_buffer_whose_root_is_one_row_opens_as_that_row()
    {
        var builder = new FlatBufferBuilder(64);
        // The row's own offset is finished as the root, so there is no data vector and the Finish
        // helper does not apply.
        builder.Finish(MasterVEKLevelRow.CreateMasterVEKLevelRow(builder, id: 4, vek_level: 12, necessary_exp: 900));

        var row = MasterVEKLevelRow.GetRootAsMasterVEKLevelRow(new ByteBuffer(builder.SizedByteArray()));

        Assert.Equal((4u, 12u, 900u), (row.Id, row.VekLevel, row.NecessaryExp));
    }

    [Theory]
    [InlineData(new uint[] { 1, 5, 5, 5, 9 }, 5u, 2)]
    [InlineData(new uint[] { 3, 7 }, 7u, 1)]
    [InlineData(new uint[] { 3, 7 }, 3u, 0)]
    [InlineData(new uint[] { 3, 7 }, 4u, -1)]
    [InlineData(new uint[] { 3, 7 }, 9u, -1)]
    [InlineData(new uint[] { 3, 7 }, 0u, -1)]
    [InlineData(new uint[] { }, 1u, -1)]
    public void Key_lookup_is_a_binary_search_over_the_stored_order(uint[] keys, uint key, int expectedIndex)
    {
        // The level holds the row's written position, which tells equal keys apart. For 1, 5, 5,
        // 5, 9 the first probe is at 5 / 2 = 2 and already matches, so index 2 is returned and not
        // the first 5 at index 1.
        MasterVEKLevel table = BuildLevels(keys.Select((k, i) => (k, (uint)i)).ToArray(), sorted: false);

        MasterVEKLevelRow found = table.DataByKey(key);

        Assert.Equal(expectedIndex, found == null ? -1 : (int)found.VekLevel);
    }

    [Fact]
    public void The_sorted_vector_orders_keys_unsigned_and_keeps_equal_keys_in_written_order()
    {
        // As a signed number 0x80000000 would be negative and sort first; unsigned it belongs
        // last. The levels are the written positions, so the three rows with key 5 must come out
        // as 1, 3, 4.
        MasterVEKLevel table = BuildLevels([(0x80000000, 0), (5, 1), (1, 2), (5, 3), (5, 4)], sorted: true);

        var order = Enumerable.Range(0, table.DataLength).Select(i => (table.GetData(i).Id, table.GetData(i).VekLevel));

        Assert.Equal([(1u, 2u), (5u, 1u), (5u, 3u), (5u, 4u), (0x80000000u, 0u)], order);
        Assert.Equal(0u, table.DataByKey(0x80000000).VekLevel);
    }

    [Fact]
    public void Keys_in_other_slots_and_enumeration_keys_are_searched_by_their_own_field()
    {
        var builder = new FlatBufferBuilder(256);
        int[] rows =
        [
            MasterStageEnemyRow.CreateMasterStageEnemyRow(builder, master_quest_id: 9, id: 30),
            MasterStageEnemyRow.CreateMasterStageEnemyRow(builder, master_quest_id: 1, id: 10),
            MasterStageEnemyRow.CreateMasterStageEnemyRow(builder, master_quest_id: 5, id: 20),
        ];
        var enemies = Finish(
            builder,
            MasterStageEnemyRow.CreateSortedVectorOfMasterStageEnemyRow(builder, rows),
            MasterStageEnemy.GetRootAsMasterStageEnemy
        );
        var rewards = BuildRewards(RewardType.QUEST, RewardType.GEM, RewardType.ITEM);

        Assert.Equal(5u, enemies.DataByKey(20).MasterQuestId);
        // 5 is a quest id of a stored row but not the id of one, so a search reading the wrong
        // field would find a row here.
        Assert.Null(enemies.DataByKey(5));
        Assert.Equal(RewardType.ITEM, rewards.DataByKey(RewardType.ITEM).Type);
        Assert.Equal(
            [RewardType.GEM, RewardType.ITEM, RewardType.QUEST],
            Enumerable.Range(0, 3).Select(i => rewards.GetData(i).Type)
        );
    }

    [Fact]
    public void Text_keys_sort_and_search_by_their_utf8_bytes()
    {
        // In UTF-8 "é" begins with byte C3, above the 62 of "b", so it goes last; compared as
        // signed bytes it would go first. "ab" precedes "abc" because a prefix sorts before the
        // longer text.
        string[] keys = ["abd", "é", "abc", "ab", "b"];
        var builder = new FlatBufferBuilder(256);
        int[] rows = keys.Select(k => MasterGemPackageRow.CreateMasterGemPackageRow(builder, builder.CreateString(k)))
            .ToArray();
        var table = Finish(
            builder,
            MasterGemPackageRow.CreateSortedVectorOfMasterGemPackageRow(builder, rows),
            MasterGemPackage.GetRootAsMasterGemPackage
        );

        var order = Enumerable.Range(0, table.DataLength).Select(i => table.GetData(i).ProductId);

        Assert.Equal(["ab", "abc", "abd", "b", "é"], order);
        Assert.Equal("é", table.DataByKey("é").ProductId);
        // Both absent keys share a prefix with stored ones. A comparison that stopped at the
        // shorter length would take "abcd" for "abc" and "a" for "abd".
        Assert.Null(table.DataByKey("abcd"));
        Assert.Null(table.DataByKey("a"));
    }

    [Fact]
    public void A_text_keyed_row_of_defaults_is_written_and_sorts_first()
    {
        var builder = new FlatBufferBuilder(128);
        int named = MasterGemPackageRow.CreateMasterGemPackageRow(builder, builder.CreateString("a"));
        // No text offset is given, so the key field is absent and reads back as null. The row is
        // passed second, so the sort has to move it to the front.
        int bare = MasterGemPackageRow.CreateMasterGemPackageRow(builder);
        var table = Finish(
            builder,
            MasterGemPackageRow.CreateSortedVectorOfMasterGemPackageRow(builder, [named, bare]),
            MasterGemPackage.GetRootAsMasterGemPackage
        );

        Assert.Equal([null, "a"], Enumerable.Range(0, table.DataLength).Select(i => table.GetData(i).ProductId));
        Assert.Null(table.DataByKey("").ProductId);
        Assert.Equal("a", table.DataByKey("a").ProductId);
    }

    /// <summary>
    /// Unsorted rows are stored in the order given, so a caller that then uses DataByKey must pass
    /// ascending ids itself.
    /// </summary>
    private static MasterVEKLevel BuildLevels((uint Id, uint Level)[] rows, bool sorted)
    {
        var builder = new FlatBufferBuilder(256);
        int[] offsets = rows.Select(r => MasterVEKLevelRow.CreateMasterVEKLevelRow(builder, r.Id, r.Level)).ToArray();
        VectorOffset data = sorted
            ? MasterVEKLevelRow.CreateSortedVectorOfMasterVEKLevelRow(builder, offsets)
            : MasterVEKLevel.CreateDataVector(builder, offsets);
        return Finish(builder, data, MasterVEKLevel.GetRootAsMasterVEKLevel);
    }

    private static MasterReward BuildRewards(params RewardType[] types)
    {
        var builder = new FlatBufferBuilder(256);
        int[] offsets = types.Select(t => MasterRewardRow.CreateMasterRewardRow(builder, t)).ToArray();
        return Finish(
            builder,
            MasterRewardRow.CreateSortedVectorOfMasterRewardRow(builder, offsets),
            MasterReward.GetRootAsMasterReward
        );
    }

    private static MasterGimmick BuildGimmicks()
    {
        var builder = new FlatBufferBuilder(128);
        // Fields are added one by one between start and end, the other way to write a row besides
        // the single create call. No string, vector or other table may be begun until the end
        // call, which returns the row's offset.
        MasterGimmickRow.StartMasterGimmickRow(builder);
        MasterGimmickRow.AddId(builder, 1);
        MasterGimmickRow.AddModelScaleX(builder, 1.5f);
        MasterGimmickRow.AddSearchTarget(builder, true);
        MasterGimmickRow.AddBreakCount(builder, 3);
        int row = MasterGimmickRow.EndMasterGimmickRow(builder);
        return Finish(builder, MasterGimmick.CreateDataVector(builder, [row]), MasterGimmick.GetRootAsMasterGimmick);
    }

    // Every root is the same one-field table, so one root builder serves all; each opens with its own class.
    private static T Finish<T>(FlatBufferBuilder builder, VectorOffset data, Func<ByteBuffer, T> open)
    {
        builder.Finish(MasterTriggerScenario.CreateMasterTriggerScenario(builder, data));
        // SizedByteArray needs a finished builder and copies only the used bytes. The reopened
        // buffer's length is therefore the size of the data, which the vtable arithmetic in the
        // defaults test relies on.
        return open(new ByteBuffer(builder.SizedByteArray()));
    }
}
