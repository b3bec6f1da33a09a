using System.Buffers.Binary;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Engine;

namespace BinaryUtils;

// Numbers are read as little-endian whatever the host's order, so no host flag is kept and the caller's array is
// never reordered in place: swapping its bytes where they lie would make a second read of the same array, by this
// reader or another, come out byte-swapped.
/// <summary>
/// The matching little-endian reader over a byte array. Every read checks that its bytes are there before it
/// consumes or allocates anything, so damaged data fails with an index error and leaves the position where it was.
/// </summary>
public sealed class Importer(byte[] _bytes)
{
    private readonly byte[] bytes = _bytes;
    private int offset;

    public int Offset => offset;

    public int Remaining => bytes.Length - offset;

    /// <summary>Fails unless count values of length bytes each are left; reading up to the last byte is allowed.</summary>
    public void CheckBoundary(int length, int count)
    {
        if (length < 0 || count < 0)
            throw new IndexOutOfRangeException($"negative length or count: {length} x {count}");
        if (offset + (long)length * count > bytes.Length)
            throw new IndexOutOfRangeException($"{length} x {count} bytes wanted at {offset}, {Remaining} left");
    }

    public byte ReadByte()
    {
        CheckBoundary(1, 1);
        return bytes[offset++];
    }

    /// <summary>Any non-zero byte is true.</summary>
    public bool ReadBool() => ReadByte() != 0;

    public char ReadChar() => (char)BinaryPrimitives.ReadUInt16LittleEndian(Take(2));

    public short ReadShort() => BinaryPrimitives.ReadInt16LittleEndian(Take(2));

    public ushort ReadUShort() => BinaryPrimitives.ReadUInt16LittleEndian(Take(2));

    public int ReadInt() => BinaryPrimitives.ReadInt32LittleEndian(Take(4));

    public long ReadLong() => BinaryPrimitives.ReadInt64LittleEndian(Take(8));

    public float ReadFloat() => BinaryPrimitives.ReadSingleLittleEndian(Take(4));

    public double ReadDouble() => BinaryPrimitives.ReadDoubleLittleEndian(Take(8));

    /// <summary>A 32-bit character count, then that many one-byte characters.</summary>
    public string ReadString()
    {
        var start = offset;
        var length = ReadInt();
        try
        {
            return ReadFixedString(length);
        }
        catch (IndexOutOfRangeException)
        {
            offset = start;
            throw;
        }
    }

    /// <summary>Exactly strlen characters, one per byte; the zero bytes of a padded field stay as NUL characters.</summary>
    public string ReadFixedString(int strlen)
    {
        CheckBoundary(1, strlen);
        var text = string.Create(strlen, (bytes, offset), static (chars, source) =>
        {
            for (var i = 0; i < chars.Length; i++)
                chars[i] = (char)source.bytes[source.offset + i];
        });
        offset += strlen;
        return text;
    }

    /// <summary>count lengths as 32-bit integers read as one block, then each string of that many characters.</summary>
    public string[] ReadStringArray(int count)
    {
        var start = offset;
        if (count < 0)
            throw new IndexOutOfRangeException($"negative string count: {count}");
        // A count above the bytes left cannot come from sound data, and a damaged one read from a file would
        // otherwise allocate arrays of up to billions of entries and bring the program down; it fails before
        // anything is allocated. Within that bound a short lengths block is logged by the block read and leaves
        // every length zero, so the strings come out empty and reading goes on from the same position.
        if (count > Remaining)
            throw new IndexOutOfRangeException($"{count} strings wanted at {offset}, {Remaining} bytes left");
        var lengths = new int[count];
        ReadArray(ref lengths);
        var strings = new string[count];
        try
        {
            for (var i = 0; i < count; i++)
                strings[i] = ReadFixedString(lengths[i]);
        }
        catch (IndexOutOfRangeException)
        {
            offset = start;
            throw;
        }
        return strings;
    }

    public Vector2 ReadVector2()
    {
        var span = Take(8);
        return new Vector2(Float(span, 0), Float(span, 1));
    }

    public Vector3 ReadVector3()
    {
        var span = Take(12);
        return new Vector3(Float(span, 0), Float(span, 1), Float(span, 2));
    }

    public MyVector3 ReadMyVector3()
    {
        var span = Take(12);
        return new MyVector3(Float(span, 0), Float(span, 1), Float(span, 2));
    }

    public Quaternion ReadQuaternion()
    {
        var span = Take(16);
        return new Quaternion(Float(span, 0), Float(span, 1), Float(span, 2), Float(span, 3));
    }

    public Color ReadColor()
    {
        var span = Take(16);
        return new Color(Float(span, 0), Float(span, 1), Float(span, 2), Float(span, 3));
    }

    /// <summary>
    /// One fixed-layout record, copied in one block. A record's layout is its fields in declaration order as the
    /// file holds them, so the copy is only valid on a little-endian host. Short data copies nothing: the failure
    /// is logged as an ordinary line, the record and the position stay as they were, and reading goes on.
    /// </summary>
    public void ReadStruct<T>(ref T dst)
        where T : unmanaged
    {
        var size = Unsafe.SizeOf<T>();
        if (!BlockFits(typeof(T), size, 1))
            return;
        dst = MemoryMarshal.Read<T>(bytes.AsSpan(offset, size));
        offset += size;
    }

    /// <summary>Fills every element of the caller-sized array in one block copy; short data is handled as above.</summary>
    public void ReadArray<T>(ref T[] dst)
        where T : unmanaged
    {
        var size = Unsafe.SizeOf<T>();
        if (!BlockFits(typeof(T), size, dst.Length))
            return;
        var length = size * dst.Length;
        bytes.AsSpan(offset, length).CopyTo(MemoryMarshal.AsBytes(dst.AsSpan()));
        offset += length;
    }

    private bool BlockFits(Type type, int size, int count)
    {
        if (offset + (long)size * count <= bytes.Length)
            return true;
        Log.Info($"{count} x {type.Name} ({size} bytes each) wanted at {offset}, {Remaining} bytes left; nothing read");
        return false;
    }

    /// <summary>
    /// An enumeration value named by its type's full name and its value name, each a 32-bit length and its
    /// characters. Only enumerations registered in <see cref="EnumTypes"/> can be named.
    /// </summary>
    public object ReadEnum()
    {
        var start = offset;
        try
        {
            var typeName = ReadFixedString(ReadInt());
            var valueName = ReadFixedString(ReadInt());
            if (!EnumTypes.TryGet(typeName, out var type))
                throw new InvalidCastException("Type not found: " + typeName);
            return ParseEnum(type, valueName);
        }
        catch (IndexOutOfRangeException)
        {
            offset = start;
            throw;
        }
    }

    /// <summary>One value of the given type, in the encodings of the writer's WriteObj.</summary>
    public object ReadObj(Type type)
    {
        if (type == typeof(byte))
            return ReadByte();
        if (type == typeof(bool))
            return ReadBool();
        if (type == typeof(char))
            return ReadChar();
        if (type == typeof(short))
            return ReadShort();
        if (type == typeof(int))
            return ReadInt();
        if (type == typeof(long))
            return ReadLong();
        if (type == typeof(float))
            return ReadFloat();
        if (type == typeof(double))
            return ReadDouble();
        if (type == typeof(string))
            return ReadString();
        if (type == typeof(Vector3))
            return ReadVector3();
        if (type == typeof(MyVector3))
            return ReadMyVector3();
        if (type == typeof(Quaternion))
            return ReadQuaternion();
        if (type == typeof(string[]))
            return ReadCountedStringArray();
        if (type.IsEnum)
            return ParseEnum(type, ReadString());
        throw new NotSupportedException("Unsupported type: " + type.FullName);
    }

    private string[] ReadCountedStringArray()
    {
        var start = offset;
        var count = ReadInt();
        try
        {
            return ReadStringArray(count);
        }
        catch (IndexOutOfRangeException)
        {
            offset = start;
            throw;
        }
    }

    private static object ParseEnum(Type type, string name)
    {
        if (!Enum.IsDefined(type, name))
            throw new FormatException(type.FullName + " has no value " + name);
        return Enum.Parse(type, name, ignoreCase: false);
    }

    private static float Float(ReadOnlySpan<byte> span, int index) =>
        BinaryPrimitives.ReadSingleLittleEndian(span.Slice(index * sizeof(float), sizeof(float)));

    private ReadOnlySpan<byte> Take(int width)
    {
        CheckBoundary(width, 1);
        var span = bytes.AsSpan(offset, width);
        offset += width;
        return span;
    }
}
