using System.Buffers.Binary;

namespace Server.Storage;

/// <summary>
/// Reads the database's write-ahead log as SQLite will before it opens it. SQLite replays the log's frames up to the
/// first one whose checksum fails and drops the rest without a word; a log whose own transactions go on past such a
/// frame was damaged, and opening it would lose what they hold. A torn last frame, or frames of an earlier round of
/// the log, are what a cut-off write leaves and SQLite rightly ignores.
/// </summary>
static class WriteAheadLog
{
    const int HeaderLength = 32;
    const int FrameHeaderLength = 24;
    const uint MagicLittleEndian = 0x377f0682;
    const uint MagicBigEndian = 0x377f0683;
    const int MinPageSize = 512;
    const int MaxPageSize = 65536;

    /// <summary>Why the log at <paramref name="path"/> cannot be replayed whole, or null when it can (or is absent).</summary>
    public static string? Damage(string path)
    {
        if (!File.Exists(path))
            return null;
        var bytes = File.ReadAllBytes(path);
        if (bytes.Length == 0)
            return null;
        if (bytes.Length < HeaderLength)
            return "its header is cut short";
        var magic = BinaryPrimitives.ReadUInt32BigEndian(bytes);
        if (magic is not (MagicLittleEndian or MagicBigEndian))
            return "its header is not a write-ahead log's";
        var bigEndian = magic == MagicBigEndian;
        var pageSize = (int)BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan(8));
        if (pageSize == 1)
            pageSize = MaxPageSize;
        if (pageSize is < MinPageSize or > MaxPageSize || (pageSize & (pageSize - 1)) != 0)
            return "its header names no page size";
        var (s0, s1) = Checksum(bytes.AsSpan(0, 24), 0, 0, bigEndian);
        if (
            s0 != BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan(24))
            || s1 != BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan(28))
        )
            return "its header's checksum does not hold";
        var salt = bytes.AsSpan(16, 8).ToArray();
        var frameLength = FrameHeaderLength + pageSize;
        var broken = false;
        for (var at = HeaderLength; at + frameLength <= bytes.Length; at += frameLength)
        {
            var frame = bytes.AsSpan(at, frameLength);
            var ofThisRound = frame.Slice(8, 8).SequenceEqual(salt);
            if (broken)
            {
                if (ofThisRound)
                    return $"a frame at byte {at} follows one whose checksum does not hold";
                continue;
            }
            if (!ofThisRound)
            {
                broken = true;
                continue;
            }
            (s0, s1) = Checksum(frame[..8], s0, s1, bigEndian);
            (s0, s1) = Checksum(frame[FrameHeaderLength..], s0, s1, bigEndian);
            if (
                s0 != BinaryPrimitives.ReadUInt32BigEndian(frame[16..])
                || s1 != BinaryPrimitives.ReadUInt32BigEndian(frame[20..])
            )
                broken = true;
        }
        return null;
    }

    // SQLite's checksum over pairs of 32-bit words, read in the order the log's magic names.
    static (uint, uint) Checksum(ReadOnlySpan<byte> data, uint s0, uint s1, bool bigEndian)
    {
        for (var i = 0; i + 8 <= data.Length; i += 8)
        {
            var x0 = bigEndian
                ? BinaryPrimitives.ReadUInt32BigEndian(data[i..])
                : BinaryPrimitives.ReadUInt32LittleEndian(data[i..]);
            var x1 = bigEndian
                ? BinaryPrimitives.ReadUInt32BigEndian(data[(i + 4)..])
                : BinaryPrimitives.ReadUInt32LittleEndian(data[(i + 4)..]);
            s0 += x0 + s1;
            s1 += x1 + s0;
        }
        return (s0, s1);
    }
}
