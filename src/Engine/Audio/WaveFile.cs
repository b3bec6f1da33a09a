/*
 * Turns the bytes of a wave file into a SoundClip. Read checks the header, walks the chunks in
 * file order, keeps the fields of the format chunk and passes the first data chunk to Decode,
 * ignoring whatever follows it. Decode refuses layouts it cannot read, then keeps 16-bit PCM as
 * shorts and converts the other layouts to floats through Sample.
 */
using System.Buffers.Binary;
using System.Text;

namespace Engine.Audio;

/// <summary>Reads RIFF wave files: integer PCM of 8, 16, 24 or 32 bits and 32-bit float, mono or stereo.</summary>
public static class WaveFile
{
    private const int PcmFormat = 1;
    private const int FloatFormat = 3;
    private const int ExtensibleFormat = 0xFFFE;

    /// <summary>Decodes a whole file; a file that is not a wave file this reader knows raises <see cref="InvalidDataException"/>.</summary>
    public static SoundClip Read(string name, ReadOnlySpan<byte> file)
    {
        if (file.Length < 12 || !Tag(file, 0, "RIFF") || !Tag(file, 8, "WAVE"))
            throw new InvalidDataException($"{name} is not a wave file.");
        // These stay zero until a format chunk is read, so a data chunk that comes first fails the
        // check in Decode.
        int format = 0,
            channels = 0,
            rate = 0,
            bits = 0;
        var offset = 12;
        while (offset + 8 <= file.Length)
        {
            var size = BinaryPrimitives.ReadInt32LittleEndian(file[(offset + 4)..]);
            var body = offset + 8;
            if (size < 0 || body + size > file.Length)
                throw new InvalidDataException($"{name}: a chunk runs past the end of the file.");
            var chunk = file.Slice(body, size);
            if (Tag(file, offset, "fmt ") && size >= 16)
            {
                format = BinaryPrimitives.ReadUInt16LittleEndian(chunk);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(chunk[2..]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(chunk[4..]);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(chunk[14..]);
                // The extensible format holds its real code at byte 24 of the chunk; 26 bytes are
                // needed to read it.
                if (format == ExtensibleFormat && size >= 26)
                    format = BinaryPrimitives.ReadUInt16LittleEndian(chunk[24..]);
            }
            else if (Tag(file, offset, "data"))
                return Decode(name, chunk, format, channels, rate, bits);
            // Chunks start on even offsets, so an odd size is followed by a pad byte: size 5 moves
            // 6 bytes past the body.
            offset = body + size + (size & 1);
        }
        throw new InvalidDataException($"{name} has no sound data.");
    }

    private static SoundClip Decode(string name, ReadOnlySpan<byte> data, int format, int channels, int rate, int bits)
    {
        // This check must come before the division by width, which would be zero for 0 bits.
        var valid = (format == PcmFormat && bits is 8 or 16 or 24 or 32) || (format == FloatFormat && bits == 32);
        if (!valid || channels is < 1 or > 2 || rate <= 0)
            throw new InvalidDataException(
                $"{name}: format {format} with {bits} bits and {channels} channels is not supported."
            );
        var width = bits / 8;
        var count = data.Length / width;
        // Drops a last frame that lacks a channel: 7 stereo samples become 6.
        count -= count % channels;
        if (format == PcmFormat && bits == 16)
        {
            // The usual case: kept as it is stored, in a loop of its own.
            var pcm = new short[count];
            for (var i = 0; i < pcm.Length; i++)
                pcm[i] = BinaryPrimitives.ReadInt16LittleEndian(data.Slice(i * 2, 2));
            return SoundClip.TakingPcm16(name, pcm, channels, rate);
        }
        var samples = new float[count];
        for (var i = 0; i < samples.Length; i++)
            samples[i] = Sample(data.Slice(i * width, width), format, bits);
        return SoundClip.Taking(name, samples, channels, rate);
    }

    /// <summary>
    /// Integer samples are divided by half their range: 8-bit ones are unsigned around 128, so 0
    /// gives -1. The 24-bit bytes fill the top of an int, so shifting down by 8 carries the sign:
    /// FF FF FF becomes -1 before scaling. Float samples pass through unclamped.
    /// </summary>
    private static float Sample(ReadOnlySpan<byte> bytes, int format, int bits) =>
        format == FloatFormat
            ? BinaryPrimitives.ReadSingleLittleEndian(bytes)
            : bits switch
            {
                8 => (bytes[0] - 128) / 128f,
                24 => ((bytes[0] << 8 | bytes[1] << 16 | bytes[2] << 24) >> 8) / 8388608f,
                _ => BinaryPrimitives.ReadInt32LittleEndian(bytes) / 2147483648f,
            };

    private static bool Tag(ReadOnlySpan<byte> file, int offset, string tag) =>
        offset + 4 <= file.Length && Encoding.ASCII.GetString(file.Slice(offset, 4)) == tag;
}
