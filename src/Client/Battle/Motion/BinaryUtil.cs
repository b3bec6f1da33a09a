using System.Buffers.Binary;
using System.Runtime.InteropServices;
using Engine;

namespace Corvel.MotionEngine;

/// <summary>
/// Little-endian readers over a byte array with a running offset that each advances. The structure readers log a
/// failure and leave the offset where it was, so a caller sees the failure by the unchanged offset.
/// </summary>
public static class BinaryUtil
{
    public static char ByteToChar(byte[] bytes, ref int offset) => (char)bytes[offset++];

    public static bool ByteToBool(byte[] bytes, ref int offset) => bytes[offset++] != 0;

    // Read as little-endian on any host without reversing the caller's bytes in place first: reversed there, the
    // same bytes would give another number when read again, and the caller's data would be spoilt.
    public static short ByteToShort(byte[] bytes, ref int offset)
    {
        var value = BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(offset, sizeof(short)));
        offset += sizeof(short);
        return value;
    }

    public static int ByteToInt(byte[] bytes, ref int offset)
    {
        var value = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(offset, sizeof(int)));
        offset += sizeof(int);
        return value;
    }

    public static float ByteToFloat(byte[] bytes, ref int offset)
    {
        var value = BinaryPrimitives.ReadSingleLittleEndian(bytes.AsSpan(offset, sizeof(float)));
        offset += sizeof(float);
        return value;
    }

    /// <summary>Reverses, in place, the <paramref name="size"/> bytes from <paramref name="offset"/>.</summary>
    public static void ReverseBytes(byte[] b, int offset, int size) => Array.Reverse(b, offset, size);

    /// <summary>Reads one plain-layout value from <paramref name="byteLength"/> bytes at the offset.</summary>
    public static void BytesToStruct<T>(byte[] bytes, ref int offset, int byteLength, ref T dst)
        where T : struct
    {
        if (OutOfRange(bytes, offset, byteLength, out var problem))
        {
            Log.Error(problem);
            return;
        }
        var buffer = Marshal.AllocHGlobal(byteLength);
        try
        {
            // Reading a value longer than the bytes given would read past the buffer.
            var size = Marshal.SizeOf<T>();
            if (byteLength < size)
            {
                Log.Error($"{byteLength} bytes cannot hold a {typeof(T).Name} of {size}");
                return;
            }
            Marshal.Copy(bytes, offset, buffer, byteLength);
            dst = Marshal.PtrToStructure<T>(buffer);
            offset += byteLength;
        }
        // Any failure to read the value is told and leaves the offset, so the caller sees it.
        catch (Exception exception)
        {
            Log.Error(exception.Message);
        }
        finally
        {
            Marshal.FreeHGlobal(buffer);
        }
    }

    /// <summary>Copies <paramref name="byteLength"/> raw bytes at the offset into the memory of <paramref name="dst"/>.</summary>
    public static void BytesToStructArray<T>(byte[] bytes, ref int offset, int byteLength, T[] dst)
        where T : unmanaged
    {
        // Like any other failed copy, a missing array is told and leaves the offset.
        if (dst is null)
        {
            Log.Error($"no array to copy {byteLength} bytes into");
            return;
        }
        var target = MemoryMarshal.AsBytes(dst.AsSpan());
        if (OutOfRange(bytes, offset, byteLength, out var problem) || byteLength > target.Length)
        {
            Log.Error(problem ?? $"{byteLength} bytes do not fit an array of {target.Length}");
            return;
        }
        bytes.AsSpan(offset, byteLength).CopyTo(target);
        offset += byteLength;
    }

    // The source must hold the whole span; a copy past its end would read someone else's memory.
    private static bool OutOfRange(byte[] bytes, int offset, int byteLength, out string problem)
    {
        problem = null;
        if (bytes is not null && offset >= 0 && byteLength >= 0 && (long)offset + byteLength <= bytes.Length)
            return false;
        problem = $"{byteLength} bytes at {offset} are outside the {bytes?.Length ?? 0} bytes given";
        return true;
    }
}
