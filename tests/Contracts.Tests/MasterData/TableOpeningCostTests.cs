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
        OpenCost(large);

        // The least of a few openings, for the same reason as below: the runtime's own work can land in any one.
        long smallCost = Enumerable.Range(0, 3).Min(_ => OpenCost(small));
        long largeCost = Enumerable.Range(0, 3).Min(_ => OpenCost(large));

        Assert.True(largeCost - smallCost < 64, $"opening 10 rows cost {smallCost} bytes, 20000 rows {largeCost}");
    }

    [Fact]
    public void Reading_scalars_through_a_reused_row_allocates_nothing()
    {
        var table = MasterVEKLevel.GetRootAsMasterVEKLevel(new ByteBuffer(BuildLevels(5_000)));
        var row = new MasterVEKLevelRow();
        ulong sum = 0;

        // The runtime itself may allocate on this thread while it recompiles the hot loop, which on a busy machine
        // can land inside any one pass; a read that allocated would allocate in every pass, so the least counts.
        long least = long.MaxValue;
        for (int pass = 0; pass < 5; pass++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int j = 0; j < table.DataLength; j++)
            {
                sum += table.GetData(row, j).NecessaryExp;
            }
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        Assert.Equal(0, least);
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
