using Google.FlatBuffers;
using Nemor;

namespace Contracts.Tests.MasterData;

public sealed class TableOpeningCostTests
{
    [Fact]
    public void Opening_a_table_allocates_nothing_per_row()
    {
        byte[] small = BuildLevels(10);
        byte[] large = BuildLevels(20_000);
        OpenCost(small);

        long smallCost = OpenCost(small);
        long largeCost = OpenCost(large);

        Assert.True(largeCost - smallCost < 64, $"opening 10 rows cost {smallCost} bytes, 20000 rows {largeCost}");
    }

    [Fact]
    public void Reading_scalars_through_a_reused_row_allocates_nothing()
    {
        var table = MasterVEKLevel.GetRootAsMasterVEKLevel(new ByteBuffer(BuildLevels(5_000)));
        var row = new MasterVEKLevelRow();
        ulong sum = 0;
        for (int j = 0; j < table.DataLength; j++)
        {
            sum += table.GetData(row, j).NecessaryExp;
        }

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int j = 0; j < table.DataLength; j++)
        {
            sum += table.GetData(row, j).NecessaryExp;
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.NotEqual(0ul, sum);
    }

    private static long OpenCost(byte[] file)
    {
        var buffer = new ByteBuffer(file);
        long before = GC.GetAllocatedBytesForCurrentThread();
        MasterVEKLevel.GetRootAsMasterVEKLevel(buffer);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    private static byte[] BuildLevels(int count)
    {
        var builder = new FlatBufferBuilder(1024);
        int[] rows = Enumerable
            .Range(0, count)
            .Select(i =>
                MasterVEKLevelRow.CreateMasterVEKLevelRow(
                    builder,
                    1,
                    (uint)i + 1,
                    (uint)i * 10,
                    opened_atOffset: builder.CreateString("2026-01-01 00:00:00")
                )
            )
            .ToArray();
        builder.Finish(MasterVEKLevel.CreateMasterVEKLevel(builder, MasterVEKLevel.CreateDataVector(builder, rows)));
        return builder.SizedByteArray();
    }
}
