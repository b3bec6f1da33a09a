using System.Buffers.Binary;
using Engine;

namespace BinaryUtils;

/// <summary>A little-endian writer into memory. Strings are written one byte per character.</summary>
public sealed class Exporter
{
    private readonly MemoryStream _stream = new();

    public long Length => _stream.Length;

    public void Write(byte b) => _stream.WriteByte(b);

    public void Write(bool b) => _stream.WriteByte(b ? (byte)1 : (byte)0);

    public void Write(char c) => WriteLittle(c, 2);

    public void Write(short s) => WriteLittle(unchecked((ushort)s), 2);

    public void Write(ushort us) => WriteLittle(us, 2);

    public void Write(int i) => WriteLittle(unchecked((uint)i), 4);

    public void Write(long l) => WriteLittle(unchecked((ulong)l), 8);

    public void Write(float f) => Write(BitConverter.SingleToInt32Bits(f));

    public void Write(double d) => Write(BitConverter.DoubleToInt64Bits(d));

    public void Write(string s)
    {
        Write(s.Length);
        Write(s, s.Length);
    }

    /// <summary>A fixed-width field: the first characters of s, one byte each, padded with zeros.</summary>
    public void Write(string s, int maxLength)
    {
        var count = Math.Min(s.Length, maxLength);
        for (var i = 0; i < count; i++)
            _stream.WriteByte(unchecked((byte)s[i]));
        Pad(maxLength - count);
    }

    /// <summary>Every length first, then the characters of every string; no count.</summary>
    public void Write(string[] sArr)
    {
        foreach (var s in sArr)
            Write(s.Length);
        foreach (var s in sArr)
            Write(s, s.Length);
    }

    public void Write(Vector3 v)
    {
        Write(v.x);
        Write(v.y);
        Write(v.z);
    }

    public void Write(MyVector3 v)
    {
        Write(v.X);
        Write(v.Y);
        Write(v.Z);
    }

    public void Write(Quaternion q)
    {
        Write(q.x);
        Write(q.y);
        Write(q.z);
        Write(q.w);
    }

    public void Write(byte[] bArr) => _stream.Write(bArr);

    public void Pad(int count)
    {
        for (var i = 0; i < count; i++)
            _stream.WriteByte(0);
    }

    /// <summary>One value by its runtime type; arrays of strings carry a leading count, enumerations their value name.</summary>
    public void WriteObj(object o)
    {
        switch (o)
        {
            case bool b:
                Write(b);
                break;
            case byte b:
                Write(b);
                break;
            case char c:
                Write(c);
                break;
            case short s:
                Write(s);
                break;
            case int i:
                Write(i);
                break;
            case long l:
                Write(l);
                break;
            case float f:
                Write(f);
                break;
            case double d:
                Write(d);
                break;
            case string s:
                Write(s);
                break;
            case Vector3 v:
                Write(v);
                break;
            case MyVector3 v:
                Write(v);
                break;
            case Quaternion q:
                Write(q);
                break;
            case string[] array:
                Write(array.Length);
                Write(array);
                break;
            case Enum e:
                Write(e.ToString());
                break;
            default:
                throw new NotSupportedException("Unsupported type: " + o?.GetType().FullName);
        }
    }

    public byte[] Export() => _stream.ToArray();

    public void Combine(Exporter exporter) => Write(exporter.Export());

    private void WriteLittle(ulong value, int width)
    {
        Span<byte> buffer = stackalloc byte[8];
        BinaryPrimitives.WriteUInt64LittleEndian(buffer, value);
        _stream.Write(buffer[..width]);
    }
}
