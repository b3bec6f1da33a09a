using Google.FlatBuffers;

namespace Contracts.MasterData;

/// <summary>
/// Checks a table file before any row is read: every offset, vtable, string and vector must lie inside the
/// buffer. A damaged or truncated file then fails where it is opened, as an <see cref="InvalidDataException"/>,
/// instead of somewhere in the game when a row is read. The check walks the buffer and allocates nothing per row.
/// </summary>
public static class TableVerification
{
    private const int MaxDepth = 8;
    private const int MaxTables = int.MaxValue;

    /// <summary>Verifies the buffer from its position and returns the position of its root table.</summary>
    public static int RootPosition(ByteBuffer bb, string tableName, VerifyTableAction verifyRoot)
    {
        if (bb.Length - bb.Position < sizeof(int))
        {
            throw new InvalidDataException(
                $"{tableName}: the table data is truncated ({bb.Length - bb.Position} bytes)"
            );
        }

        // The terminating zero of strings is not needed to read them, and a packed buffer need not be aligned.
        var verifier = new Verifier(bb, new Options(MaxDepth, MaxTables, false, false));
        if (!verifier.VerifyBuffer(null, false, verifyRoot))
        {
            throw new InvalidDataException($"{tableName}: the table data is damaged or truncated");
        }

        return bb.Position + bb.GetInt(bb.Position);
    }
}
