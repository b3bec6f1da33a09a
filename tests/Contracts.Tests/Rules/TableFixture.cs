using Contracts.MasterData;
using Google.FlatBuffers;

namespace Tests.Fixtures;

/// <summary>Small master tables for rule tests, written with the generated row builders in the given order.</summary>
internal static class TableFixture
{
    public static T Table<T>(Func<ByteBuffer, T> open, params Func<FlatBufferBuilder, int>[] rows)
    {
        var builder = new FlatBufferBuilder(256);
        int[] offsets = rows.Select(row => row(builder)).ToArray();
        VectorOffset data = TableKeys.WriteTableVector(builder, offsets);
        builder.StartTable(1);
        builder.AddOffset(0, data.Value, 0);
        builder.Finish(builder.EndTable());
        return open(new ByteBuffer(builder.SizedByteArray()));
    }

    /// <summary>Every row of a table, in table order.</summary>
    public static List<TRow> Rows<TTable, TRow>(TTable table, Func<TTable, int> length, Func<TTable, int, TRow> row) =>
        Enumerable.Range(0, length(table)).Select(i => row(table, i)).ToList();
}
