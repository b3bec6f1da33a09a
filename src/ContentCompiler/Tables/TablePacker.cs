using Contracts.MasterData;
using Google.FlatBuffers;

namespace ContentCompiler.Tables;

/// <summary>
/// Packs parsed rows into a table file: each row written as the generated row builder writes it (four-byte fields
/// from the highest slot down, then the bools), the rows of a keyed table sorted by key, stably, so rows that share
/// a key keep their file order. The same rows always give the same bytes.
/// </summary>
public static class TablePacker
{
    private const int InitialSize = 1024;

    public static byte[] Pack(SourceTable table)
    {
        var builder = new FlatBufferBuilder(InitialSize);
        int[] rows = table.Rows.Select(row => WriteRow(builder, table.Schema, row)).ToArray();
        VectorOffset data = SortedData(builder, table.Schema, rows);
        builder.StartTable(1);
        builder.AddOffset(0, data.Value, 0);
        builder.Finish(builder.EndTable());
        return builder.SizedByteArray();
    }

    private static VectorOffset SortedData(FlatBufferBuilder builder, TableSchema schema, int[] rows)
    {
        if (schema.Key is { } key)
        {
            int vtableOffset = 4 + (2 * key.Slot);
            if (key.Kind == FieldKind.String)
            {
                TableKeys.SortByString(builder.DataBuffer, rows, vtableOffset);
            }
            else
            {
                TableKeys.SortByUint(builder.DataBuffer, rows, vtableOffset);
            }
        }

        return TableKeys.WriteTableVector(builder, rows);
    }

    private static int WriteRow(FlatBufferBuilder builder, TableSchema schema, SourceRow row)
    {
        // Strings and vectors go into the buffer before the row that points at them.
        var offsets = new int[schema.Fields.Count];
        foreach (FieldSchema field in schema.Fields)
        {
            offsets[field.Slot] = row.Values[field.Slot] switch
            {
                string text => builder.CreateString(text).Value,
                uint[] values => TableKeys.WriteUintVector(builder, values).Value,
                _ => 0,
            };
        }

        builder.StartTable(schema.Fields.Count);
        foreach (FieldSchema field in schema.Fields.Where(f => f.IsFourBytes).Reverse())
        {
            AddFourBytes(builder, field, row.Values[field.Slot], offsets[field.Slot]);
        }

        foreach (FieldSchema field in schema.Fields.Where(f => !f.IsFourBytes).Reverse())
        {
            builder.AddBool(field.Slot, row.Values[field.Slot] is true, false);
        }

        return builder.EndTable();
    }

    private static void AddFourBytes(FlatBufferBuilder builder, FieldSchema field, object? value, int offset)
    {
        switch (field.Kind)
        {
            case FieldKind.String:
            case FieldKind.UintVector:
                builder.AddOffset(field.Slot, offset, 0);
                break;
            case FieldKind.Int:
                builder.AddInt(field.Slot, value is int i ? i : 0, 0);
                break;
            case FieldKind.Float:
                builder.AddFloat(field.Slot, value is float f ? f : 0f, 0.0);
                break;
            default:
                builder.AddUint(field.Slot, value is uint u ? u : 0u, 0u);
                break;
        }
    }
}
