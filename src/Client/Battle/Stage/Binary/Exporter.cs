using Engine;

namespace BinaryUtils;

/// <summary>
/// A little-endian writer into memory. Text is written one byte per character and must be 7-bit ASCII:
/// the readers make one character of each byte, so anything wider could not come back as written.
/// The writer is open until its first <see cref="Export"/>; after that it only hands out its bytes.
/// </summary>
public sealed class Exporter
{
    private const char LastAsciiCharacter = '\u007f';

    private readonly MemoryStream _stream = new();

    // Writes numbers little-endian on every host.
    private readonly BinaryWriter _writer;
    private byte[] exported;

    public Exporter() => _writer = new BinaryWriter(_stream);

    /// <summary>The number of bytes written so far; fails once the writer is exported.</summary>
    public long Length
    {
        get
        {
            Open.Flush();
            return _stream.Length;
        }
    }

    private BinaryWriter Open =>
        exported == null ? _writer : throw new InvalidOperationException("the writer is closed");

    public void Write(byte b) => Open.Write(b);

    public void Write(sbyte b) => Open.Write(b);

    public void Write(bool b) => Open.Write(b);

    /// <summary>One UTF-16 code unit in two bytes.</summary>
    public void Write(char c) => Open.Write((ushort)c);

    public void Write(short s) => Open.Write(s);

    public void Write(ushort us) => Open.Write(us);

    public void Write(int i) => Open.Write(i);

    public void Write(float f) => Open.Write(f);

    public void Write(double d) => Open.Write(d);

    /// <summary>A 32-bit character count, then the characters.</summary>
    public void Write(string s)
    {
        Write(s.Length);
        Write(s, s.Length);
    }

    /// <summary>A fixed-width field: the first characters of s, one byte each, padded with zeros to its width.</summary>
    public void Write(string s, int maxLength)
    {
        var count = Math.Min(s.Length, maxLength);
        var writer = Open;
        for (var i = 0; i < count; i++)
            writer.Write(AsciiByte(s, i));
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

    /// <summary>Every element as a 32-bit integer; no count.</summary>
    public void Write(int[] iArr)
    {
        foreach (var i in iArr)
            Write(i);
    }

    /// <summary>The bytes as they are; no count.</summary>
    public void Write(byte[] bArr) => Open.Write(bArr);

    public void Write(Vector2 v)
    {
        Write(v.x);
        Write(v.y);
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

    public void Write(Color c)
    {
        Write(c.r);
        Write(c.g);
        Write(c.b);
        Write(c.a);
    }

    /// <summary>count zero bytes; nothing for a count of zero or less.</summary>
    public void Pad(int count)
    {
        var writer = Open;
        for (var i = 0; i < count; i++)
            writer.Write((byte)0);
    }

    /// <summary>
    /// One value by its runtime type, untagged: the reader must be told the type. Arrays of strings carry a leading
    /// count, enumerations their value name.
    /// </summary>
    public void WriteObj(object o)
    {
        switch (o)
        {
            case byte b:
                Write(b);
                break;
            case bool b:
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
                Open.Write(l);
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
                throw new NotSupportedException("Unsupported type: " + o.GetType().Name);
        }
    }

    /// <summary>Closes the writer and returns a copy of everything written; later calls return the same bytes.</summary>
    public byte[] Export()
    {
        if (exported == null)
        {
            _writer.Flush();
            exported = _stream.ToArray();
        }
        return (byte[])exported.Clone();
    }

    /// <summary>Appends everything the other writer holds, exporting it.</summary>
    public void Combine(Exporter exporter) => Write(exporter.Export());

    /// <summary>Creates the file at path, replacing one that is there, and writes the exported bytes to it.</summary>
    public void ExportTo(string path) => File.WriteAllBytes(path, Export());

    private static byte AsciiByte(string s, int index)
    {
        var c = s[index];
        if (c > LastAsciiCharacter)
            throw new ArgumentException("text outside 7-bit ASCII cannot be written: " + s, nameof(s));
        return (byte)c;
    }
}
