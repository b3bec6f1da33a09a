using Google.FlatBuffers;

namespace Contracts.MasterData;

/// <summary>Checks one table of a buffer: <paramref name="tablePos"/> is the table's absolute position.</summary>
public delegate bool TableCheck(TableVerifier verifier, int tablePos);

/// <summary>
/// Bounds checks over a table file, made the way the accessors read it: signed 32-bit offsets from the table
/// to its vtable and from a field to its string or vector, 16-bit vtable entries, 32-bit counts. Once a file has
/// passed, no accessor can read outside the buffer. It allocates nothing while it walks.
/// </summary>
public sealed class TableVerifier
{
    private readonly ByteBuffer bb;

    public TableVerifier(ByteBuffer bb) => this.bb = bb;

    /// <summary>The table's vtable and its inline part lie inside the buffer.</summary>
    public bool Table(int tablePos)
    {
        if (!Inside(tablePos, 4))
        {
            return false;
        }

        long vtable = (long)tablePos - bb.GetInt(tablePos);
        if (!Inside(vtable, 4))
        {
            return false;
        }

        int vtableSize = bb.GetUshort((int)vtable);
        int tableSize = bb.GetUshort((int)vtable + 2);
        return vtableSize >= 4
            && vtableSize % 2 == 0
            && Inside(vtable, vtableSize)
            && tableSize >= 4
            && Inside(tablePos, tableSize);
    }

    /// <summary>A scalar field of <paramref name="size"/> bytes, when present, lies inside its table.</summary>
    public bool Scalar(int tablePos, int vtableOffset, int size)
    {
        int entry = Entry(tablePos, vtableOffset);
        return entry == 0 || (entry + size <= TableSize(tablePos) && Inside((long)tablePos + entry, size));
    }

    /// <summary>A string field, when present, points at a byte count and that many bytes inside the buffer.</summary>
    public bool String(int tablePos, int vtableOffset) => Sized(tablePos, vtableOffset, 1);

    /// <summary>A vector of 4-byte values, when present, lies inside the buffer.</summary>
    public bool UintVector(int tablePos, int vtableOffset) => Sized(tablePos, vtableOffset, 4);

    /// <summary>A vector of tables, when present, lies inside the buffer and every element passes <paramref name="row"/>.</summary>
    public bool TableVector(int tablePos, int vtableOffset, TableCheck row)
    {
        if (!Sized(tablePos, vtableOffset, 4))
        {
            return false;
        }

        int entry = Entry(tablePos, vtableOffset);
        if (entry == 0)
        {
            return true;
        }

        int vector = Target(tablePos + entry);
        int count = bb.GetInt(vector);
        for (int i = 0; i < count; i++)
        {
            int element = vector + 4 + (4 * i);
            long table = (long)element + bb.GetInt(element);
            if (!Inside(table, 4) || !row(this, (int)table))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>The root offset at the buffer's position and the root table it names pass <paramref name="root"/>.</summary>
    public bool Root(TableCheck root)
    {
        if (!Inside(bb.Position, 4))
        {
            return false;
        }

        long table = (long)bb.Position + bb.GetInt(bb.Position);
        return Inside(table, 4) && root(this, (int)table);
    }

    // A string or vector field: its offset lies in the table, and count × element size bytes follow the count.
    private bool Sized(int tablePos, int vtableOffset, int elementSize)
    {
        int entry = Entry(tablePos, vtableOffset);
        if (entry == 0)
        {
            return true;
        }

        if (entry + 4 > TableSize(tablePos) || !Inside((long)tablePos + entry, 4))
        {
            return false;
        }

        long target = (long)tablePos + entry + bb.GetInt(tablePos + entry);
        if (!Inside(target, 4))
        {
            return false;
        }

        int count = bb.GetInt((int)target);
        return count >= 0 && Inside(target + 4, (long)count * elementSize);
    }

    private int Target(int field) => field + bb.GetInt(field);

    private int Entry(int tablePos, int vtableOffset)
    {
        int vtable = tablePos - bb.GetInt(tablePos);
        return vtableOffset < bb.GetUshort(vtable) ? bb.GetUshort(vtable + vtableOffset) : 0;
    }

    private int TableSize(int tablePos) => bb.GetUshort(tablePos - bb.GetInt(tablePos) + 2);

    private bool Inside(long position, long length) => position >= 0 && length >= 0 && position + length <= bb.Length;
}
