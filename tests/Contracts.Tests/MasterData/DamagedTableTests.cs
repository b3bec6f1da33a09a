/*
 * Damages a valid enemy table by cutting it short or overwriting bytes, or offers noise in its
 * place, and accepts no failure other than an InvalidDataException on opening. BuildEnemies makes
 * the shared Sound file once, so the tests damage copies of it. OpensAndReadsWhole turns that
 * exception into false, while one raised by the later row reads escapes and fails the calling
 * test.
 */
using Google.FlatBuffers;
using Nemor;

namespace Contracts.Tests.MasterData;

/// <summary>A table file that is cut short or garbled fails where it is opened, and never later while rows are read.</summary>
public sealed class DamagedTableTests
{
    private static readonly byte[] Sound = BuildEnemies(6);

    [Fact]
    public void Every_truncation_fails_to_open_or_reads_whole()
    {
        int failed = 0;
        for (int length = 0; length < Sound.Length; length++)
        {
            failed += OpensAndReadsWhole(Sound[..length]) ? 0 : 1;
        }

        // Only the tail padding and string terminators can go without harm.
        Assert.True(failed > Sound.Length - 16, $"{failed} of {Sound.Length} truncations failed");
    }

    [Fact]
    public void Garbled_bytes_fail_to_open_or_read_whole()
    {
        // The fixed seed repeats the same damage on each run. The result is not asserted, as both
        // outcomes are allowed; only an escaping exception fails the test.
        var random = new Random(4711);
        for (int round = 0; round < 3000; round++)
        {
            byte[] garbled = (byte[])Sound.Clone();
            // The upper bound is exclusive, so 1 to 5 bytes are overwritten. A draw may repeat a
            // position or write the value already there.
            for (int flips = random.Next(1, 6); flips > 0; flips--)
            {
                garbled[random.Next(garbled.Length)] = (byte)random.Next(256);
            }

            OpensAndReadsWhole(garbled);
        }
    }

    [Fact]
    public void Random_noise_does_not_open_as_a_table()
    {
        var random = new Random(99);
        byte[] noise = new byte[512];
        random.NextBytes(noise);

        Assert.Throws<System.IO.InvalidDataException>(() => MasterEnemy.GetRootAsMasterEnemy(new ByteBuffer(noise)));
    }

    // True when the file opened and every field of every row read; false when opening reported damage.
    private static bool OpensAndReadsWhole(byte[] file)
    {
        MasterEnemy table;
        try
        {
            table = MasterEnemy.GetRootAsMasterEnemy(new ByteBuffer(file));
        }
        catch (System.IO.InvalidDataException)
        {
            return false;
        }

        // Reflection picks up the row's public properties without a list to maintain; ByteBuffer
        // is the underlying buffer, not a field.
        var properties = typeof(MasterEnemyRow)
            .GetProperties()
            .Where(p => p.Name != nameof(MasterEnemyRow.ByteBuffer))
            .ToArray();
        for (int j = 0; j < table.DataLength; j++)
        {
            MasterEnemyRow row = table.GetData(j);
            foreach (var property in properties)
            {
                property.GetValue(row);
            }
        }

        return true;
    }

    private static byte[] BuildEnemies(int count)
    {
        var builder = new FlatBufferBuilder(1024);
        // The strings are created as arguments, before the row's own table starts, because the
        // builder refuses nested objects. ToArray completes the lazy query before the vector is
        // begun.
        int[] rows = Enumerable
            .Range(1, count)
            .Select(i =>
                MasterEnemyRow.CreateMasterEnemyRow(
                    builder,
                    id: (uint)i,
                    nameOffset: builder.CreateString($"灯喰い{i}"),
                    behaviourOffset: builder.CreateString("lamp_eater"),
                    dead_cutin_type: DeadCutinType.DOWN,
                    model_scale_x: 1,
                    status_dont_push: i % 2 == 0,
                    tribe_01: Tribe.UNDEAD
                )
            )
            .ToArray();
        VectorOffset data = MasterEnemyRow.CreateSortedVectorOfMasterEnemyRow(builder, rows);
        builder.Finish(MasterEnemy.CreateMasterEnemy(builder, data));
        return builder.SizedByteArray();
    }
}
