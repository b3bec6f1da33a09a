using Google.FlatBuffers;

namespace Contracts.MasterData;

/// <summary>
/// A master table as the schema declares it: the root class name (which also names its bundle), the accessor
/// classes, the key slot (−1 for none), a function that opens a table file, and the columns in slot order.
/// </summary>
public sealed record TableSchema(
    string Name,
    Type RootType,
    Type RowType,
    int KeySlot,
    Func<ByteBuffer, object> Open,
    IReadOnlyList<FieldSchema> Fields
)
{
    public FieldSchema? Key => KeySlot < 0 ? null : Fields[KeySlot];

    /// <summary>The table's name without the class prefix, as its source file is named.</summary>
    public string ShortName => Name.StartsWith(Prefix, StringComparison.Ordinal) ? Name[Prefix.Length..] : Name;

    private const string Prefix = "Master";

    public FieldSchema? Find(string name) => Fields.FirstOrDefault(f => f.Name == name);
}
