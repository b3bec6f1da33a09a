namespace Contracts.MasterData;

/// <summary>A table source read and parsed: its schema, its file and its rows in file order.</summary>
public sealed class SourceTable
{
    public SourceTable(
        TableSchema schema,
        string file,
        IReadOnlyList<SourceRow> rows,
        IReadOnlyList<FieldSchema>? columns = null
    )
    {
        Schema = schema;
        File = file;
        Rows = rows;
        Columns = columns ?? [];
    }

    /// <summary>The columns the source's header names, in its order.</summary>
    public IReadOnlyList<FieldSchema> Columns { get; }

    public TableSchema Schema { get; }

    public string File { get; }

    public IReadOnlyList<SourceRow> Rows { get; }

    /// <summary>The slot of a column, which must exist: rules name columns of the schema.</summary>
    public int Slot(string field) =>
        Schema.Find(field)?.Slot ?? throw new ArgumentException($"{Schema.Name} has no column {field}", nameof(field));
}
