using Google.FlatBuffers;

namespace Contracts.MasterData;

/// <summary>
/// Checks a table file before any row is read: every offset, vtable, string and vector must lie inside the
/// buffer. A damaged or truncated file then fails where it is opened, as an <see cref="InvalidDataException"/>,
/// instead of somewhere in the game when a row is read.
/// </summary>
public static class TableVerification
{
    /// <summary>Verifies the buffer from its position and returns the position of its root table.</summary>
    public static int RootPosition(ByteBuffer bb, string tableName, TableCheck verifyRoot)
    {
        if (!new TableVerifier(bb).Root(verifyRoot))
        {
            throw new InvalidDataException(
                $"{tableName}: the table data is damaged or truncated ({bb.Length - bb.Position} bytes)"
            );
        }

        return bb.Position + bb.GetInt(bb.Position);
    }
}
