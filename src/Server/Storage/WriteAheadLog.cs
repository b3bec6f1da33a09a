using System.Buffers.Binary;

namespace Server.Storage;

/// <summary>
/// Reads the database's write-ahead log as SQLite will before it opens it. SQLite replays the log's frames up to the
/// first one whose checksum fails and drops the rest without a word. A log whose own transactions go on past such a
/// frame, or whose header does not hold, was damaged where opening it would lose what follows: it is refused. A log
/// that ends inside a frame or at a frame that does not read before all that its index (the "-shm" file beside it)
/// counts as committed, or that holds fewer frames than the index counts, does not read whole either: what reads is replayed, and the log is set
/// aside for its owner to see. Frames of an earlier round of the log are what SQLite rightly ignores.
/// </summary>
static class WriteAheadLog
{
    const int HeaderLength = 32;
    const int FrameHeaderLength = 24;
    const uint MagicLittleEndian = 0x377f0682;
    const uint MagicBigEndian = 0x377f0683;
    const int MinPageSize = 512;
    const int MaxPageSize = 65536;

    // The index's header, kept twice in the machine's own byte order, and the count of frames already copied into
    // the database after it.
    const int IndexHeaderLength = 48;
    const int IndexVersion = 3007000;
    const int IndexBackfillAt = 96;
    const int IndexLength = 136;

    /// <summary>What reading the log found.</summary>
    public enum Verdict
    {
        /// <summary>Absent, or replayed whole.</summary>
        Whole,

        /// <summary>Opening it would drop transactions that follow a damage: the start stops over it.</summary>
        Refused,

        /// <summary>It does not read whole, but all that follows the damage is lost already: what reads is replayed
        /// and the log is set aside.</summary>
        SetAside,
    }

    /// <summary>Reads the log at <paramref name="path"/> against its index at <paramref name="indexPath"/>.</summary>
    public static (Verdict verdict, string reason) Read(string path, string indexPath)
    {
        var bytes = File.Exists(path) ? File.ReadAllBytes(path) : [];
        var index = Index(indexPath);
        var pending = index is { } counted && counted.committed > counted.copied;
        if (bytes.Length == 0)
            return pending
                ? (
                    Verdict.SetAside,
                    $"it is {(File.Exists(path) ? "empty" : "gone")} while its index counts {index!.Value.committed - index.Value.copied} frames not yet in the database"
                )
                : (Verdict.Whole, "");
        if (bytes.Length < HeaderLength)
            return (Verdict.Refused, "its header is cut short");
        var magic = BinaryPrimitives.ReadUInt32BigEndian(bytes);
        if (magic is not (MagicLittleEndian or MagicBigEndian))
            return (Verdict.Refused, "its header is not a write-ahead log's");
        var bigEndian = magic == MagicBigEndian;
        var pageSize = (int)BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan(8));
        if (pageSize == 1)
            pageSize = MaxPageSize;
        if (pageSize is < MinPageSize or > MaxPageSize || (pageSize & (pageSize - 1)) != 0)
            return (Verdict.Refused, "its header names no page size");
        var (s0, s1) = Checksum(bytes.AsSpan(0, 24), 0, 0, bigEndian);
        if (
            s0 != BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan(24))
            || s1 != BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan(28))
        )
            return (Verdict.Refused, "its header's checksum does not hold");
        var salt = bytes.AsSpan(16, 8).ToArray();
        var frameLength = FrameHeaderLength + pageSize;
        var ended = false;
        string? broken = null;
        var frames = 0;
        var at = HeaderLength;
        for (; at + frameLength <= bytes.Length; at += frameLength)
        {
            var frame = bytes.AsSpan(at, frameLength);
            var ofThisRound = frame.Slice(8, 8).SequenceEqual(salt);
            if (ended || broken is not null)
            {
                if (ofThisRound)
                    return (Verdict.Refused, $"a frame at byte {at} follows one whose checksum does not hold");
                continue;
            }
            if (!ofThisRound)
            {
                ended = true;
                continue;
            }
            (s0, s1) = Checksum(frame[..8], s0, s1, bigEndian);
            (s0, s1) = Checksum(frame[FrameHeaderLength..], s0, s1, bigEndian);
            if (
                s0 != BinaryPrimitives.ReadUInt32BigEndian(frame[16..])
                || s1 != BinaryPrimitives.ReadUInt32BigEndian(frame[20..])
            )
                broken = $"the frame at byte {at} does not read";
            else
                frames++;
        }
        // A writer killed inside a transaction leaves a torn or unfinished frame after all that its index counts as
        // committed: nothing committed is lost, and SQLite rightly drops the rest.
        var committedAllRead =
            index is { } known && known.salt.AsSpan().SequenceEqual(salt) && frames >= known.committed;
        if (broken is not null)
            return committedAllRead ? (Verdict.Whole, "") : (Verdict.SetAside, broken);
        if (!ended && at < bytes.Length)
            return committedAllRead
                ? (Verdict.Whole, "")
                : (Verdict.SetAside, $"it ends inside the frame at byte {at}");
        if (pending && (!index!.Value.salt.AsSpan().SequenceEqual(salt) || frames < index.Value.committed))
            return (
                Verdict.SetAside,
                $"it holds {frames} frames where its index counts {index.Value.committed} committed"
            );
        return (Verdict.Whole, "");
    }

    // The index's count of committed frames, of those already in the database and the log's salt, when its header
    // reads whole; null when it is absent or does not (SQLite then builds it again from the log, as it may).
    static (uint committed, uint copied, byte[] salt)? Index(string path)
    {
        if (path.Length == 0 || !File.Exists(path))
            return null;
        var bytes = new byte[IndexLength];
        using (var file = File.OpenRead(path))
            if (file.ReadAtLeast(bytes, IndexLength, throwOnEndOfStream: false) < IndexLength)
                return null;
        var header = bytes.AsSpan(0, IndexHeaderLength);
        var native = !BitConverter.IsLittleEndian;
        if (
            !header.SequenceEqual(bytes.AsSpan(IndexHeaderLength, IndexHeaderLength))
            || BitConverter.ToUInt32(header) != IndexVersion
            || header[12] != 1
        )
            return null;
        var (c0, c1) = Checksum(header[..40], 0, 0, native);
        if (c0 != BitConverter.ToUInt32(header[40..]) || c1 != BitConverter.ToUInt32(header[44..]))
            return null;
        return (
            BitConverter.ToUInt32(header[16..]),
            BitConverter.ToUInt32(bytes.AsSpan(IndexBackfillAt)),
            header[32..40].ToArray()
        );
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
