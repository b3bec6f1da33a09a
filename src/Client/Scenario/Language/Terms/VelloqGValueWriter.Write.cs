/*
 * Serialises a value tree as tagged bytes: a tag, then a payload, with tuples and lists recursing
 * through PrimitiveToBinary for their elements. TermToBinary puts the version byte in front and
 * owns the stream. A refusal throws in the middle of writing, so a caller that passes its own
 * stream to the other methods is left with the bytes written so far.
 */
using System.Text;

namespace Velloq;

public static partial class VelloqGValueWriter
{
    const int MAX_TEXT_BYTES = ushort.MaxValue;
    const int MAX_TUPLE = byte.MaxValue;

    /// <summary>The document for a value: 131 and its term. Functions, references and oversized texts
    /// or tuples have no encoding and are refused.</summary>
    public static byte[] TermToBinary(GValue value, ScriptEnvironment env)
    {
        var stream = new MemoryStream();
        stream.WriteByte(INITIALIZER);
        PrimitiveToBinary(value, env, stream);
        return stream.ToArray();
    }

    public static void PrimitiveToBinary(GValue value, ScriptEnvironment env, MemoryStream stream)
    {
        switch (value.type)
        {
            // Must stay ahead of the general LONG case: 200 takes two bytes (97, 200), while 256
            // and -1 fall through to the five-byte form.
            case GValType.LONG when value.lval is >= 0 and <= byte.MaxValue:
                stream.WriteByte(SMALL_INTEGER_EXT);
                stream.WriteByte((byte)value.lval);
                break;
            case GValType.LONG:
                stream.WriteByte(INTEGER_EXT);
                WriteBigEndian(stream, BitConverter.GetBytes(value.lval));
                break;
            case GValType.FLOAT:
                stream.WriteByte(NEW_FLOAT_EXT);
                // The tag calls for eight bytes, so the float is widened; that is exact, and the
                // reader's narrowing gives the same number back.
                WriteBigEndian(stream, BitConverter.GetBytes((double)value.fval));
                break;
            case GValType.STRING:
                stream.WriteByte(STRING_EXT);
                WriteText(stream, value.sval ?? "");
                break;
            case GValType.ATOM:
                stream.WriteByte(ATOM_EXT);
                // Atoms travel by name because their numbers belong to one environment's table;
                // the reader registers the name and may get another number.
                WriteText(stream, env.atom_table.ReverseLookup(value.lval));
                break;
            case GValType.TUPLE:
                TupleToBinary(value, env, stream);
                break;
            case GValType.LIST:
                ListToBinary(value, env, stream);
                break;
            case GValType.NIL:
                stream.WriteByte(NIL_EXT);
                break;
            default:
                throw new ArgumentException($"{value.type} values cannot be written", nameof(value));
        }
    }

    public static void TupleToBinary(GValue value, ScriptEnvironment env, MemoryStream stream)
    {
        // The arity is a single byte: without this check 256 elements would be written as 0.
        if (value.tuple_length > MAX_TUPLE)
            throw new ArgumentException($"a tuple of {value.tuple_length} elements cannot be written", nameof(value));
        stream.WriteByte(SMALL_TUPLE_EXT);
        stream.WriteByte((byte)value.tuple_length);
        foreach (var element in value.tuple)
            PrimitiveToBinary(element, env, stream);
    }

    public static void ListToBinary(GValue value, ScriptEnvironment env, MemoryStream stream)
    {
        // An empty list is this tag with a count of 0, distinct from nil, which has its own tag.
        stream.WriteByte(LIST_EXT);
        WriteBigEndian(stream, BitConverter.GetBytes(value.list.Count));
        foreach (var element in value.list)
            PrimitiveToBinary(element, env, stream);
    }

    /// <summary>
    /// The length prefix counts UTF-8 bytes, not characters, in two bytes with the high one first:
    /// 300 bytes give 1, 44.
    /// </summary>
    static void WriteText(MemoryStream stream, string text)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        if (bytes.Length > MAX_TEXT_BYTES)
            throw new ArgumentException($"a text of {bytes.Length} bytes cannot be written", nameof(text));
        stream.WriteByte((byte)(bytes.Length >> 8));
        stream.WriteByte((byte)bytes.Length);
        stream.Write(bytes);
    }

    /// <summary>
    /// Reverses the caller's array in place, so pass a fresh one, as GetBytes returns.
    /// </summary>
    static void WriteBigEndian(MemoryStream stream, byte[] bytes)
    {
        if (BitConverter.IsLittleEndian)
            Array.Reverse(bytes);
        stream.Write(bytes);
    }
}
