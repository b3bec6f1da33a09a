using System.Buffers.Binary;
using System.Text;

namespace Velloq;

/// <summary>
/// Reads and writes compiled documents: the version byte 131 and one term, numbers big-endian. Every
/// failure aborts the whole read: a document that ends inside a term with an index-out-of-range error,
/// anything else with a <see cref="VelloqTermFormatException"/>; a document cannot make the reader
/// allocate more than its own length suggests, nor nest deeper than <see cref="MAX_DEPTH"/>.
/// </summary>
public static partial class VelloqGValueWriter
{
    public const byte INITIALIZER = 131;
    public const byte NEW_FLOAT_EXT = 70;
    public const byte BIT_BINARY_EXT = 77;
    public const byte ATOM_CACHE_REF = 82;
    public const byte SMALL_INTEGER_EXT = 97;
    public const byte INTEGER_EXT = 98;
    public const byte FLOAT_EXT = 99;
    public const byte ATOM_EXT = 100;
    public const byte REFERENCE_EXT = 101;
    public const byte PORT_EXT = 102;
    public const byte PID_EXT = 103;
    public const byte SMALL_TUPLE_EXT = 104;
    public const byte LARGE_TUPLE_EXT = 105;
    public const byte NIL_EXT = 106;
    public const byte STRING_EXT = 107;
    public const byte LIST_EXT = 108;
    public const byte BINARY_EXT = 109;
    public const byte SMALL_BIG_EXT = 110;
    public const byte LARGE_BIG_EXT = 111;
    public const byte NEW_FUN_EXT = 112;
    public const byte EXPORT_EXT = 113;
    public const byte NEW_REFERENCE_EXT = 114;
    public const byte SMALL_ATOM_EXT = 115;
    public const byte MAP_EXT = 116;
    public const byte FUN_EXT = 117;
    public const byte ATOM_UTF8_EXT = 118;
    public const byte SMALL_ATOM_UTF8_EXT = 119;

    /// <summary>Deepest nesting of tuples and lists a document may have; scripts stay far below it.</summary>
    public const int MAX_DEPTH = 256;

    static readonly UTF8Encoding Utf8 = new(false, true);

    public static GValue BinaryToTerm(byte[] bytes, ScriptEnvironment env) => BinaryToTerm(bytes, 0, env);

    /// <summary>At offset 0 the version byte is required; at any other offset a term is read directly.</summary>
    public static GValue BinaryToTerm(byte[] bytes, int offset, ScriptEnvironment env)
    {
        if (offset == 0)
        {
            if (bytes.Length == 0 || bytes[0] != INITIALIZER)
                throw new VelloqTermFormatException("tag version is not 131.");
            offset = 1;
        }
        return BinaryToTerm33(bytes, ref offset, bytes.Length, env);
    }

    public static GValue BinaryToTerm33(byte[] bytes, ref int offset, int length, ScriptEnvironment env) =>
        ReadTerm(bytes, ref offset, env, 0);

    static GValue ReadTerm(byte[] bytes, ref int offset, ScriptEnvironment env, int depth)
    {
        if (depth > MAX_DEPTH)
            throw new VelloqTermFormatException($"term nests deeper than {MAX_DEPTH} at byte {offset}");
        var tag = ReadByte(bytes, ref offset);
        switch (tag)
        {
            case SMALL_INTEGER_EXT:
                return GValue.Long(ReadByte(bytes, ref offset));
            case INTEGER_EXT:
                return GValue.Long(ParseInt32(bytes, ref offset));
            case NEW_FLOAT_EXT:
                return GValue.Float((float)ParseDobule(bytes, ref offset));
            case ATOM_EXT:
            case SMALL_ATOM_EXT:
                var name = ReadText(bytes, ref offset);
                return new GValue
                {
                    type = GValType.ATOM,
                    sval = name,
                    lval = env.atom_table.Register(name),
                };
            case STRING_EXT:
                return GValue.String(ReadText(bytes, ref offset));
            case SMALL_TUPLE_EXT:
                var arity = ReadByte(bytes, ref offset);
                var elements = new GValue[arity];
                for (var i = 0; i < arity; i++)
                    elements[i] = ReadTerm(bytes, ref offset, env, depth + 1);
                return GValue.Tuple(elements);
            case LIST_EXT:
                return ReadList(bytes, ref offset, env, depth);
            case NIL_EXT:
                return GValue.Nil();
            default:
                throw new VelloqTermFormatException($"{tag} type is not supported");
        }
    }

    static GValue ReadList(byte[] bytes, ref int offset, ScriptEnvironment env, int depth)
    {
        var count = ParseInt32(bytes, ref offset);
        // A count read negative stands for more than the 2,147,483,647 elements a list may hold.
        if (count < 0)
            throw new VelloqTermFormatException($"list of {count} elements does not fit at byte {offset}");
        // Every element takes at least one byte: a count beyond what is left means the document ends inside the
        // list, found here before room is made for elements that are not there.
        if (count > bytes.Length - offset)
            throw new IndexOutOfRangeException($"document ends inside a term at byte {bytes.Length}");
        var list = GValue.List(new List<GValue>(count));
        for (var i = 0; i < count; i++)
            list.list.Add(ReadTerm(bytes, ref offset, env, depth + 1));
        return list;
    }

    static string ReadText(byte[] bytes, ref int offset)
    {
        var length = ParseInt16(bytes, ref offset);
        Need(bytes, offset, length);
        try
        {
            var text = Utf8.GetString(bytes, offset, length);
            offset += length;
            return text;
        }
        catch (DecoderFallbackException)
        {
            // A damaged text stops the load instead of reaching a scene as replacement characters.
            throw new VelloqTermFormatException($"text at byte {offset} is not UTF-8");
        }
    }

    static byte ReadByte(byte[] bytes, ref int offset)
    {
        Need(bytes, offset, 1);
        return bytes[offset++];
    }

    /// <summary>An unsigned two-byte length.</summary>
    public static int ParseInt16(byte[] bytes, ref int offset)
    {
        Need(bytes, offset, 2);
        var value = BinaryPrimitives.ReadUInt16BigEndian(bytes.AsSpan(offset));
        offset += 2;
        return value;
    }

    public static int ParseInt32(byte[] bytes, ref int offset)
    {
        Need(bytes, offset, 4);
        var value = BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(offset));
        offset += 4;
        return value;
    }

    public static double ParseDobule(byte[] bytes, ref int offset)
    {
        Need(bytes, offset, 8);
        var value = BinaryPrimitives.ReadDoubleBigEndian(bytes.AsSpan(offset));
        offset += 8;
        return value;
    }

    static void Need(byte[] bytes, int offset, int count)
    {
        if (offset < 0 || count > bytes.Length - offset)
            throw new IndexOutOfRangeException($"document ends inside a term at byte {offset}");
    }
}
