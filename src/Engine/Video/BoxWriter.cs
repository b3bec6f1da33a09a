/*
 * Appends big-endian fields to a memory stream and fills in each box's length once its content is
 * known. Open pushes the box's start and writes a zero length and the type; Close pops the
 * innermost start and patches that length, so boxes close in reverse order. Call ToArray once all
 * are closed, or the open ones keep a zero length.
 */
using System.Buffers.Binary;
using System.Text;

namespace Engine.Video;

/// <summary>Builds nested boxes of an ISO media file in memory, big-endian; <see cref="Open"/> and <see cref="Close"/> pair.</summary>
internal sealed class BoxWriter
{
    private readonly MemoryStream bytes = new();
    private readonly Stack<long> open = new();

    public long position => bytes.Length;

    public void Open(string type)
    {
        open.Push(bytes.Length);
        U32(0);
        Tag(type);
    }

    /// <summary>Opens a box with a version and flags.</summary>
    public void OpenFull(string type, int version = 0, int flags = 0)
    {
        Open(type);
        // The version takes the top 8 bits and the flags the lower 24: version 1 with flags 3
        // gives 0x01000003.
        U32((uint)(version << 24 | flags));
    }

    public void Close()
    {
        var start = open.Pop();
        // The size includes the 8-byte header: a box holding one U32 measures 12.
        var size = bytes.Length - start;
        var buffer = bytes.GetBuffer();
        BinaryPrimitives.WriteUInt32BigEndian(buffer.AsSpan((int)start), (uint)size);
    }

    public void Tag(string fourLetters) => bytes.Write(Encoding.ASCII.GetBytes(fourLetters));

    public void U8(int value) => bytes.WriteByte((byte)value);

    public void U16(int value)
    {
        Span<byte> b = stackalloc byte[2];
        BinaryPrimitives.WriteUInt16BigEndian(b, (ushort)value);
        bytes.Write(b);
    }

    public void U32(uint value)
    {
        Span<byte> b = stackalloc byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(b, value);
        bytes.Write(b);
    }

    public void I32(int value) => U32((uint)value);

    public void Zeros(int count)
    {
        for (var i = 0; i < count; i++)
            bytes.WriteByte(0);
    }

    public void Raw(ReadOnlySpan<byte> data) => bytes.Write(data);

    public byte[] ToArray() => bytes.ToArray();
}
