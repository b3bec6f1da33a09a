/*
 * Builds small RIFF files in memory and passes them to WaveFile.Read, checking the decoded samples
 * and the refusals. Wave assembles header and data for each test, so a case differs only in its
 * format tag, channels, sample width and payload.
 */
using System.Buffers.Binary;
using System.Text;
using Engine;
using Engine.Audio;
using Engine.Video;

namespace Engine.Tests.Audio;

public sealed class WaveFileTests
{
    /// <summary>
    /// The caller must keep data in step with bits and channels, since nothing is padded or checked
    /// here; the rate is fixed at 22050.
    /// </summary>
    private static byte[] Wave(int format, int channels, int bits, byte[] data)
    {
        var file = new List<byte>();
        void Tag(string tag) => file.AddRange(Encoding.ASCII.GetBytes(tag));
        void U32(int v) => file.AddRange(BitConverter.GetBytes(v));
        void U16(int v) => file.AddRange(BitConverter.GetBytes((ushort)v));
        Tag("RIFF");
        // The RIFF size counts what follows it: the WAVE tag, the fmt header and its 16 bytes, the
        // data header and the samples. Eight data bytes give 44, in a file of 52.
        U32(4 + 8 + 16 + 8 + data.Length);
        Tag("WAVE");
        Tag("fmt ");
        U32(16);
        U16(format);
        U16(channels);
        U32(22050);
        U32(22050 * channels * bits / 8);
        U16(channels * bits / 8);
        U16(bits);
        Tag("data");
        U32(data.Length);
        file.AddRange(data);
        return file.ToArray();
    }

    [Fact]
    public void Sixteen_bit_stereo_and_float_mono_decode_to_samples()
    {
        var pcm = new byte[8];
        BinaryPrimitives.WriteInt16LittleEndian(pcm, 16384);
        BinaryPrimitives.WriteInt16LittleEndian(pcm.AsSpan(2), -32768);
        BinaryPrimitives.WriteInt16LittleEndian(pcm.AsSpan(4), 0);
        BinaryPrimitives.WriteInt16LittleEndian(pcm.AsSpan(6), 32767);
        var stereo = WaveFile.Read("stereo", Wave(1, 2, 16, pcm));
        var samples = new float[4];
        stereo.CopyFrames(samples, 0);
        Assert.Equal((2, 2, 22050), (stereo.channels, stereo.frames, stereo.rate));
        // Samples are divided by 32768, so -32768 reaches exactly -1 while 32767 stays just below
        // 1.
        Assert.Equal([0.5f, -1f, 0f, 32767f / 32768f], samples);

        var floats = new byte[8];
        BinaryPrimitives.WriteSingleLittleEndian(floats, 0.25f);
        BinaryPrimitives.WriteSingleLittleEndian(floats.AsSpan(4), -0.75f);
        var mono = WaveFile.Read("mono", Wave(3, 1, 32, floats));
        var read = new float[2];
        mono.CopyFrames(read, 0);
        Assert.Equal([0.25f, -0.75f], read);
    }

    [Theory]
    [InlineData("not a wave")]
    [InlineData("truncated")]
    [InlineData("unsupported")]
    public void Damaged_or_unknown_files_are_refused(string kind)
    {
        var good = Wave(1, 1, 16, new byte[8]);
        // The truncated case loses four of its eight sample bytes while its header still declares
        // eight.
        var file = kind switch
        {
            "not a wave" => Encoding.ASCII.GetBytes("RIFF....AVI LIST"),
            "truncated" => good[..^4],
            _ => Wave(2, 1, 4, new byte[8]),
        };

        Assert.Throws<InvalidDataException>(() => WaveFile.Read("bad", file));
    }
}
