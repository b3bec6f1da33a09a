namespace Contracts.Tests.MasterData;

/// <summary>
/// Lays out a table file by hand: a root offset, the root table with its vtable and the data vector, and row
/// tables whose fields follow their vtables. Objects referred to by offset (strings, vectors) are placed after the
/// field that points at them. A one-byte value is a bool, a four-byte value a scalar, anything longer a string or
/// vector. Everything is little-endian and 4-byte aligned.
/// </summary>
internal sealed class TableBytes
{
    private readonly List<byte[]> rows = [];

    public static byte[] Uint(uint value) => BitConverter.GetBytes(value);

    /// <summary>A string object: byte count, UTF-8 bytes, a terminating zero.</summary>
    public static byte[] Text(string text)
    {
        byte[] utf8 = System.Text.Encoding.UTF8.GetBytes(text);
        return [.. BitConverter.GetBytes(utf8.Length), .. utf8, 0];
    }

    public static byte[] UintVector(params uint[] values) =>
        [.. BitConverter.GetBytes(values.Length), .. values.SelectMany(BitConverter.GetBytes)];

    /// <summary>A row: its vtable of the given slot count, then the table with the given fields.</summary>
    /// <returns>The row's index.</returns>
    public int Row(int slots, params (int Slot, byte[] Value)[] fields)
    {
        rows.Add(LayRow(slots, fields));
        return rows.Count - 1;
    }

    public byte[] Finish(params int[] order)
    {
        var file = new List<byte>();
        // root offset | root vtable (6 bytes + pad) | root table: soffset, data offset | vector | rows
        const int rootTable = 12;
        Put(file, BitConverter.GetBytes(rootTable));
        Put(
            file,
            BitConverter.GetBytes((ushort)6),
            BitConverter.GetBytes((ushort)8),
            BitConverter.GetBytes((ushort)4),
            [0, 0]
        );
        Put(file, BitConverter.GetBytes(rootTable - 4));
        Put(file, BitConverter.GetBytes(4)); // data vector starts right after this field
        int vector = file.Count;
        Put(file, BitConverter.GetBytes(order.Length));
        int firstRow = vector + 4 + (4 * order.Length);
        var rowStarts = new List<int>();
        int at = firstRow;
        foreach (int index in order)
        {
            rowStarts.Add(at + VtableLength(rows[index]));
            at += rows[index].Length;
        }

        for (int i = 0; i < order.Length; i++)
        {
            int element = vector + 4 + (4 * i);
            Put(file, BitConverter.GetBytes(rowStarts[i] - element));
        }

        foreach (int index in order)
        {
            Put(file, rows[index]);
        }

        return [.. file];
    }

    public byte[] FinishWithoutData()
    {
        var file = new List<byte>();
        Put(file, BitConverter.GetBytes(8));
        Put(file, BitConverter.GetBytes((ushort)4), BitConverter.GetBytes((ushort)4));
        Put(file, BitConverter.GetBytes(4));
        return [.. file];
    }

    private static byte[] LayRow(int slots, (int Slot, byte[] Value)[] fields)
    {
        int vtableLength = Align(4 + (2 * slots));
        var table = new List<byte>();
        var entries = new ushort[slots];
        var late = new List<(int Pointer, byte[] Object)>();
        Put(table, BitConverter.GetBytes(vtableLength)); // soffset back to the vtable
        foreach ((int slot, byte[] value) in fields)
        {
            entries[slot] = (ushort)table.Count;
            if (value.Length == 1)
            {
                Put(table, value, [0, 0, 0]);
            }
            else if (value.Length == 4)
            {
                Put(table, value);
            }
            else
            {
                late.Add((table.Count, value));
                Put(table, [0, 0, 0, 0]);
            }
        }

        foreach ((int pointer, byte[] obj) in late)
        {
            byte[] offset = BitConverter.GetBytes(table.Count - pointer);
            for (int i = 0; i < 4; i++)
            {
                table[pointer + i] = offset[i];
            }

            Put(table, obj);
            while (table.Count % 4 != 0)
            {
                table.Add(0);
            }
        }

        var vtable = new List<byte>();
        Put(vtable, BitConverter.GetBytes((ushort)(4 + (2 * slots))), BitConverter.GetBytes((ushort)table.Count));
        foreach (ushort entry in entries)
        {
            Put(vtable, BitConverter.GetBytes(entry));
        }

        while (vtable.Count < vtableLength)
        {
            vtable.Add(0);
        }

        return [.. vtable, .. table];
    }

    private static int VtableLength(byte[] row) => Align(BitConverter.ToUInt16(row, 0));

    private static int Align(int n) => (n + 3) & ~3;

    private static void Put(List<byte> into, params byte[][] parts)
    {
        foreach (byte[] part in parts)
        {
            into.AddRange(part);
        }
    }
}
