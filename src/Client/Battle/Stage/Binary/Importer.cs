using System.Buffers.Binary;
using Engine;

namespace BinaryUtils;

/// <summary>
/// The matching reader over a byte array. Every read checks that the bytes are there first, so a
/// damaged file fails with an index error instead of reading past the end or allocating for a
/// length it cannot hold.
/// </summary>
public sealed class Importer(byte[] _bytes)
{
    private readonly byte[] bytes = _bytes;
    private int offset;

    public int Offset => offset;

    public int Remaining => bytes.Length - offset;

    public void CheckBoundary(int length, int count)
    {
        if (length < 0 || count < 0 || offset + (long)length * count > bytes.Length)
            throw new IndexOutOfRangeException("read past the end of the data");
    }

    public byte ReadByte()
    {
        CheckBoundary(1, 1);
        return bytes[offset++];
    }

    public bool ReadBool() => ReadByte() != 0;

    public char ReadChar() => (char)BinaryPrimitives.ReadUInt16LittleEndian(Take(2));

    public short ReadShort() => BinaryPrimitives.ReadInt16LittleEndian(Take(2));

    public ushort ReadUShort() => BinaryPrimitives.ReadUInt16LittleEndian(Take(2));

    public int ReadInt() => BinaryPrimitives.ReadInt32LittleEndian(Take(4));

    public long ReadLong() => BinaryPrimitives.ReadInt64LittleEndian(Take(8));

    public float ReadFloat() => BinaryPrimitives.ReadSingleLittleEndian(Take(4));

    public double ReadDouble() => BinaryPrimitives.ReadDoubleLittleEndian(Take(8));

    public string ReadString() => ReadFixedString(ReadInt());

    public string ReadFixedString(int strlen)
    {
        CheckBoundary(1, strlen);
        var chars = new char[strlen];
        for (var i = 0; i < strlen; i++)
            chars[i] = (char)bytes[offset + i];
        offset += strlen;
        return new string(chars);
    }

    /// <summary>count lengths as 32-bit integers, then each string.</summary>
    public string[] ReadStringArray(int count)
    {
        CheckBoundary(4, count);
        var lengths = new int[count];
        for (var i = 0; i < count; i++)
            lengths[i] = ReadInt();
        var strings = new string[count];
        for (var i = 0; i < count; i++)
            strings[i] = ReadFixedString(lengths[i]);
        return strings;
    }

    public Vector3 ReadVector3() => new(ReadFloat(), ReadFloat(), ReadFloat());

    public MyVector3 ReadMyVector3() => new(ReadFloat(), ReadFloat(), ReadFloat());

    public Quaternion ReadQuaternion() => new(ReadFloat(), ReadFloat(), ReadFloat(), ReadFloat());

    /// <summary>One value of the given type, in the encodings the writer's WriteObj uses.</summary>
    public object ReadObj(Type type)
    {
        if (type == typeof(bool))
            return ReadBool();
        if (type == typeof(byte))
            return ReadByte();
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
            return ReadStringArray(ReadInt());
        if (type.IsEnum)
            return ReadEnumName(type);
        throw new NotSupportedException("Unsupported type: " + type.FullName);
    }

    private object ReadEnumName(Type type)
    {
        var name = ReadString();
        if (!Enum.IsDefined(type, name))
            throw new FormatException(type.FullName + " has no value " + name);
        return Enum.Parse(type, name, ignoreCase: false);
    }

    private ReadOnlySpan<byte> Take(int width)
    {
        CheckBoundary(width, 1);
        var span = bytes.AsSpan(offset, width);
        offset += width;
        return span;
    }
}
