using System.Text;
using Google.FlatBuffers;

namespace Contracts.MasterData;

/// <summary>
/// Key comparison, binary search and key sort shared by the generated table classes. Unsigned and enumeration
/// keys compare as 32-bit unsigned numbers, text keys byte by byte over their UTF-8 bytes (a prefix first).
/// </summary>
public static class TableKeys
{
    /// <summary>Binary search of a vector of rows sorted by a uint key; the row's position, or −1.</summary>
    public static int FindByUint(ByteBuffer bb, int vectorLocation, int keyVtableOffset, uint key)
    {
        int span = bb.GetInt(vectorLocation - 4);
        int start = 0;
        while (span != 0)
        {
            int middle = span / 2;
            int table = Element(bb, vectorLocation, start + middle);
            int comp = ReadUint(bb, table, keyVtableOffset).CompareTo(key);
            if (comp == 0)
            {
                return table;
            }

            (start, span) = comp > 0 ? (start, middle) : (start + middle + 1, span - (middle + 1));
        }

        return -1;
    }

    /// <summary>Binary search of a vector of rows sorted by a text key; the row's position, or −1.</summary>
    public static int FindByString(ByteBuffer bb, int vectorLocation, int keyVtableOffset, string key)
    {
        byte[] wanted = Encoding.UTF8.GetBytes(key);
        int span = bb.GetInt(vectorLocation - 4);
        int start = 0;
        while (span != 0)
        {
            int middle = span / 2;
            int table = Element(bb, vectorLocation, start + middle);
            int comp = CompareText(bb, table, keyVtableOffset, wanted);
            if (comp == 0)
            {
                return table;
            }

            (start, span) = comp > 0 ? (start, middle) : (start + middle + 1, span - (middle + 1));
        }

        return -1;
    }

    /// <summary>
    /// Sorts row offsets of a builder by their uint key. The sort is stable, so rows that share a key keep the
    /// order they were written in; readers of several tables take the first row of a key in that order.
    /// </summary>
    public static void SortByUint(ByteBuffer builderBuffer, int[] offsets, int keyVtableOffset)
    {
        uint[] keys = offsets.Select(o => ReadUint(builderBuffer, builderBuffer.Length - o, keyVtableOffset)).ToArray();
        SortStable(offsets, (a, b) => keys[a].CompareTo(keys[b]));
    }

    /// <summary>Sorts row offsets of a builder by their text key, stably as <see cref="SortByUint"/>.</summary>
    public static void SortByString(ByteBuffer builderBuffer, int[] offsets, int keyVtableOffset)
    {
        byte[][] keys = offsets
            .Select(o => TextBytes(builderBuffer, builderBuffer.Length - o, keyVtableOffset))
            .ToArray();
        SortStable(offsets, (a, b) => CompareBytes(keys[a], keys[b]));
    }

    /// <summary>Writes row offsets as a vector of tables that keeps the array's order.</summary>
    public static VectorOffset WriteTableVector(FlatBufferBuilder builder, int[] offsets)
    {
        builder.StartVector(4, offsets.Length, 4);
        for (int i = offsets.Length - 1; i >= 0; i--)
        {
            builder.AddOffset(offsets[i]);
        }

        return builder.EndVector();
    }

    /// <summary>Writes a vector of uint values that keeps the array's order.</summary>
    public static VectorOffset WriteUintVector(FlatBufferBuilder builder, uint[] values)
    {
        builder.StartVector(4, values.Length, 4);
        for (int i = values.Length - 1; i >= 0; i--)
        {
            builder.AddUint(values[i]);
        }

        return builder.EndVector();
    }

    /// <summary>Unsigned byte-wise order; when one is a prefix of the other the shorter comes first.</summary>
    public static int CompareBytes(ReadOnlySpan<byte> a, ReadOnlySpan<byte> b) => a.SequenceCompareTo(b);

    private static int Element(ByteBuffer bb, int vectorLocation, int index)
    {
        int element = vectorLocation + (4 * index);
        return element + bb.GetInt(element);
    }

    // The position of a field in a table, or 0 when the table does not store it.
    private static int FieldPosition(ByteBuffer bb, int table, int vtableOffset)
    {
        int vtable = table - bb.GetInt(table);
        if (vtableOffset >= bb.GetUshort(vtable))
        {
            return 0;
        }

        int entry = bb.GetUshort(vtable + vtableOffset);
        return entry == 0 ? 0 : table + entry;
    }

    // The search reads a row's key through the same checked field lookup as every property: a row without its key
    // (or with a vtable too short to hold it) compares as the default 0 or the empty text, instead of reading the
    // row's own vtable offset at position 0 as if it were the key.
    private static uint ReadUint(ByteBuffer bb, int table, int vtableOffset)
    {
        int field = FieldPosition(bb, table, vtableOffset);
        return field == 0 ? 0u : bb.GetUint(field);
    }

    private static int CompareText(ByteBuffer bb, int table, int vtableOffset, byte[] key) =>
        CompareBytes(TextSpan(bb, table, vtableOffset), key);

    private static ReadOnlySpan<byte> TextSpan(ByteBuffer bb, int table, int vtableOffset)
    {
        int field = FieldPosition(bb, table, vtableOffset);
        if (field == 0)
        {
            return ReadOnlySpan<byte>.Empty;
        }

        int text = field + bb.GetInt(field);
        return bb.ToArraySegment(text + 4, bb.GetInt(text));
    }

    private static byte[] TextBytes(ByteBuffer bb, int table, int vtableOffset) =>
        TextSpan(bb, table, vtableOffset).ToArray();

    private static void SortStable(int[] offsets, Func<int, int, int> compareByIndex)
    {
        int[] order = Enumerable.Range(0, offsets.Length).ToArray();
        Array.Sort(order, (a, b) =>
        {
            int comp = compareByIndex(a, b);
            return comp != 0 ? comp : a.CompareTo(b);
        });
        int[] sorted = order.Select(i => offsets[i]).ToArray();
        sorted.CopyTo(offsets, 0);
    }
}
