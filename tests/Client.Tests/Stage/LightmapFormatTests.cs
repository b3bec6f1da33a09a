/*
 * Checks the binary form of lightmap renderer settings by writing settings with Serialize, reading
 * raw integers at fixed byte offsets, and passing the same or altered bytes to Deserialize. The
 * blob is a 32-byte header, one index byte per renderer, all scale references, all offset
 * references and then a table of float pairs. Scales and offsets share that one table, so a
 * reference is a position in it. The refusal cases capture the engine's log with LogLines, because
 * a refused blob is told only by a null result and its log lines.
 */
using System.Buffers.Binary;
using Engine;
using Format = LightmapParameter.RendererSettingBinaryFormat;
using Setting = LightmapParameter.RendererSetting;

namespace Client.Tests.Stage;

[Collection(Client.Tests.AI.EngineStatics.Name)]
public class LightmapFormatTests
{
    /// <summary>
    /// The first two components are the scale pair and the last two the offset pair; Serialize
    /// stores each pair separately.
    /// </summary>
    private static Setting Renderer(int index, float sx, float sy, float ox, float oy) =>
        new() { Index = index, ScaleOffset = new Vector4(sx, sy, ox, oy) };

    private static int Int(byte[] bytes, int offset) => BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(offset));

    [Fact]
    public void No_renderers_give_a_bare_header()
    {
        var bytes = Format.Serialize([]);
        Assert.Equal(32, bytes.Length);
        Assert.Equal("LMAP"u8.ToArray(), bytes[..4]);
        // The seven integers fill bytes 4 to 31 after the magic. Only the version, 1, is set when
        // there are no renderers.
        Assert.Equal(new[] { 1, 0, 0, 0, 0, 0, 0 }, Enumerable.Range(0, 7).Select(i => Int(bytes, 4 + 4 * i)));
        Assert.Empty(Format.Deserialize(bytes));
    }

    [Fact]
    public void Settings_round_trip_with_each_distinct_pair_stored_once()
    {
        List<Setting> settings =
        [
            Renderer(0, 0.5f, 0.5f, 0f, 0f),
            Renderer(-1, 0.5f, 0.5f, 0f, 0f),
            Renderer(3, 0.25f, 0.25f, 0.5f, 0.5f),
            Renderer(127, 1f, 1f, 0.5f, 0.5f),
        ];
        var bytes = Format.Serialize(settings);

        // Four renderers bring eight pairs, but only four distinct ones reach the table.
        Assert.Equal(4, Int(bytes, 16));
        Assert.Equal(4, Int(bytes, 20)); // (0.5, 0.5), (0, 0), (0.25, 0.25), (1, 1)
        // The size at byte 8 leaves out the header: each renderer takes 1 + 4 + 4 = 9 bytes and
        // each pair two floats, so 36 + 32 = 68.
        Assert.Equal(9 * 4 + 8 * 4, Int(bytes, 8));
        // Index -1 of the second renderer is stored as the signed byte 0xFF.
        Assert.Equal(0xFF, bytes[33]);
        // The four index bytes end at 36, so the scale references start there. The offset
        // references follow 16 bytes later, at 52. The last two offsets, (0.5, 0.5), point to
        // entry 0, which was first added as a scale.
        Assert.Equal(new[] { 0, 0, 2, 3 }, Enumerable.Range(0, 4).Select(i => Int(bytes, 36 + 4 * i)));
        Assert.Equal(new[] { 1, 1, 0, 0 }, Enumerable.Range(0, 4).Select(i => Int(bytes, 52 + 4 * i)));

        var read = Format.Deserialize(bytes);
        Assert.Equal(settings.Select(s => (s.Index, s.ScaleOffset)), read.Select(s => (s.Index, s.ScaleOffset)));
    }

    [Fact]
    public void Pairs_equal_in_both_components_share_one_entry_whatever_the_sign_of_a_zero()
    {
        var bytes = Format.Serialize([Renderer(0, 1f, 0f, 1f, -0f), Renderer(1, -0f, 0f, 0f, -0f)]);

        Assert.Equal(2, Int(bytes, 20)); // (1, 0) and (0, 0)
        // Two index bytes put the references at 34, which is not a multiple of four: the format
        // adds no padding. Both scales come first (0, 1), then both offsets (0, 1).
        Assert.Equal(new[] { 0, 1, 0, 1 }, Enumerable.Range(0, 4).Select(i => Int(bytes, 34 + 4 * i)));
    }

    [Fact]
    public void An_index_outside_a_signed_byte_keeps_its_low_byte()
    {
        // 300 is 0x12C, and its low byte 0x2C is 44. The loss happens without an error.
        var read = Format.Deserialize(Format.Serialize([Renderer(300, 1f, 1f, 0f, 0f)]));
        Assert.Equal(44, read[0].Index);
    }

    [Fact]
    public void The_version_is_not_checked()
    {
        var bytes = Format.Serialize([Renderer(2, 1f, 1f, 0f, 0f)]);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(4), 7);
        Assert.Equal(2, Assert.Single(Format.Deserialize(bytes)).Index);
    }

    /// <summary>
    /// A wrong magic logs an error, while a length that disagrees with the content logs an info
    /// line.
    /// </summary>
    public static TheoryData<byte[], LogLevel[]> Refused()
    {
        var good = Format.Serialize([Renderer(2, 1f, 1f, 0f, 0f)]);
        var badMagic = (byte[])good.Clone();
        badMagic[0] = (byte)'X';
        var longer = good.Concat(new byte[1]).ToArray();
        return new()
        {
            { badMagic, [LogLevel.Error] },
            { longer, [LogLevel.Info] },
            // A blob shorter than the header also logs its failed header read.
            { good[..20], [LogLevel.Info, LogLevel.Error] },
            { [], [LogLevel.Info, LogLevel.Error] },
            { null, [LogLevel.Error] },
        };
    }

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_blob_with_a_wrong_magic_or_size_is_refused_with_its_log_lines(byte[] bytes, LogLevel[] levels)
    {
        var lines = LogLines.During(() => Assert.Null(Format.Deserialize(bytes)));
        Assert.Equal(levels, lines.Select(line => line.level));
        var last = lines[^1];
        // The last line's level decides which text is expected, so the short blobs, which log
        // both, must end with the magic's error.
        Assert.Equal(last.level == LogLevel.Error ? "Invalid binary format" : "Invalid binary file", last.text);
    }

    [Fact]
    public void Damaged_counts_or_indices_give_an_error_and_never_a_crash_or_a_huge_allocation()
    {
        var original = Format.Serialize([Renderer(0, 0.5f, 0.5f, 0f, 0f), Renderer(1, 0.25f, 0.25f, 0.5f, 0.5f)]);
        // The fixed seed makes each run damage the same bytes, so a failure can be repeated.
        var random = new System.Random(5);
        for (var round = 0; round < 2000; round++)
        {
            var bytes = (byte[])original.Clone();
            // About a third of the rounds overwrite the renderer count at 16 or the pair count at
            // 20 with any integer, negative ones included. The others change one byte after the
            // header.
            var at = random.Next(3) == 0 ? 16 + 4 * random.Next(2) : 32 + random.Next(bytes.Length - 32);
            if (at < 32)
                BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(at), random.Next(int.MinValue, int.MaxValue));
            else
                bytes[at] = (byte)random.Next(256);
            try
            {
                // The result is not checked, since a changed float or index byte can still be
                // read. Any exception other than the one caught below fails the test.
                Format.Deserialize(bytes);
            }
            catch (IndexOutOfRangeException)
            {
                // Refused as damaged: the one acceptable failure.
            }
        }
    }
}
