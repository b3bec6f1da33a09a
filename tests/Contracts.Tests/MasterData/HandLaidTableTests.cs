/*
 * Opens hand-laid files through the generated FlatBuffers accessors and compares fields, defaults,
 * strings and vectors with the bytes put in. TableBytes.Row lays out a row and returns its index,
 * and Finish places the rows in the order of the indexes it is given and returns the file. A slot
 * not listed for a row keeps a zero vtable entry, which the format reads as absent.
 */
using Google.FlatBuffers;
using Nemor;

namespace Contracts.Tests.MasterData;

/// <summary>Table files laid out byte by byte from the file format, without the builder.</summary>
public sealed class HandLaidTableTests
{
    [Fact]
    public void Rows_read_their_fields_and_defaults_from_hand_laid_bytes()
    {
        // Row 0 begins with a 4-byte offset to its vtable, so its five fields sit at 4, 8, 12, 16
        // and 20. The text follows at 24, and slot 4 therefore holds 24 - 12 = 12.
        var bytes = new TableBytes();
        // Row 0: trigger_scenario_id 7, is_tutorial true, trigger_key "boss", trigger_type COND_BOSS_APPEAR, delay 90.
        int row0 = bytes.Row(
            slots: 10,
            (0, TableBytes.Uint(7)),
            (3, [1]),
            (4, TableBytes.Text("boss")),
            (5, TableBytes.Uint(5)),
            (9, TableBytes.Uint(90))
        );
        // Row 1: a vtable of two slots only; everything after slot 1 reads as its default.
        int row1 = bytes.Row(slots: 2, (0, TableBytes.Uint(8)), (1, TableBytes.Uint(0x80000001)));
        byte[] file = bytes.Finish(row0, row1);

        MasterTriggerScenario table = MasterTriggerScenario.GetRootAsMasterTriggerScenario(new ByteBuffer(file));

        Assert.Equal(2, table.DataLength);
        MasterTriggerScenarioRow first = table.GetData(0);
        Assert.Equal(7u, first.TriggerScenarioId);
        Assert.True(first.IsTutorial);
        Assert.Equal("boss", first.TriggerKey);
        Assert.Equal(TriggerConditionType.COND_BOSS_APPEAR, first.TriggerType);
        Assert.Equal(90u, first.Delay);
        Assert.Equal(0u, first.MasterStageId);
        Assert.Null(first.ConditionValue1);
        Assert.Null(first.GetConditionValue1Bytes());
        Assert.Equal("boss"u8.ToArray(), first.GetTriggerKeyBytes()!.Value.ToArray());
        MasterTriggerScenarioRow second = table.GetData(1);
        Assert.Equal(0x80000001u, second.MasterStageId);
        Assert.False(second.Once);
        Assert.Null(second.TriggerKey);
        Assert.Equal(TriggerConditionType.COND_NONE, second.TriggerType);
        Assert.Null(table.GetData(2));
    }

    [Fact]
    public void A_root_without_data_has_no_rows()
    {
        // This root's vtable holds just its two sizes and no slot for data, which must count as
        // zero rows and not as damage.
        byte[] file = new TableBytes().FinishWithoutData();

        MasterTriggerScenario table = MasterTriggerScenario.GetRootAsMasterTriggerScenario(new ByteBuffer(file));

        Assert.Equal(0, table.DataLength);
        Assert.Null(table.GetData(0));
        Assert.Null(table.DataByKey(0));
    }

    [Fact]
    public void An_empty_string_reads_as_empty_text_not_null()
    {
        var bytes = new TableBytes();
        // An empty text still takes 5 bytes, four for the length and one terminator, so LayRow
        // stores it behind an offset and not as a four-byte scalar.
        byte[] file = bytes.Finish(bytes.Row(slots: 5, (4, TableBytes.Text(""))));

        MasterTriggerScenarioRow row = MasterTriggerScenario
            .GetRootAsMasterTriggerScenario(new ByteBuffer(file))
            .GetData(0);

        Assert.Equal("", row.TriggerKey);
    }

    [Fact]
    public void A_vector_of_uint_reads_its_elements()
    {
        var bytes = new TableBytes();
        // Slot 50 needs a count of 51, because LayRow indexes its entries by slot. The zero in the
        // middle must read as an element, not as an end.
        byte[] file = bytes.Finish(
            bytes.Row(slots: 51, (0, TableBytes.Uint(3)), (50, TableBytes.UintVector(11, 0, 12)))
        );

        MasterCharacterRow row = MasterCharacter.GetRootAsMasterCharacter(new ByteBuffer(file)).GetData(0);

        Assert.Equal(3, row.MasterEventIdLength);
        Assert.Equal([11u, 0u, 12u], Enumerable.Range(0, 3).Select(row.GetMasterEventId));
        Assert.Null(row.ShortName);
    }
}
