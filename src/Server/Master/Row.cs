using System.Globalization;
using Contracts.MasterData;

namespace Server.Master;

/// <summary>
/// One row of a master table, read by column name. A column its schema has but the file leaves out, or an empty
/// cell, reads as zero or no text, as the game reads it; a column the schema does not have is a fault in the rule
/// that asks for it, and throws with the table and column named.
/// </summary>
sealed class Row(TableSchema schema, SourceRow row)
{
    public string Text(string column) => row.Cells[Slot(column)] ?? "";

    /// <summary>An unsigned cell; an enumeration's cell, written by name, gives the name's value.</summary>
    public uint UInt(string column) =>
        row.Values[Slot(column)] is uint stored ? stored
        : uint.TryParse(Text(column), NumberStyles.None, CultureInfo.InvariantCulture, out var value) ? value
        : 0;

    public int Int(string column) =>
        int.TryParse(Text(column), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value)
            ? value
            : 0;

    public bool Bool(string column) => Text(column) == "true";

    /// <summary>A date cell (UTC, "yyyy-MM-dd HH:mm:ss"), or null when it is empty or does not read.</summary>
    public DateTimeOffset? Date(string column) =>
        DateTimeOffset.TryParseExact(
            Text(column),
            "yyyy-MM-dd HH:mm:ss",
            CultureInfo.InvariantCulture,
            DateTimeStyles.AssumeUniversal,
            out var value
        )
            ? value
            : null;

    /// <summary>Whether the table's schema has the column at all.</summary>
    public bool Has(string column) => schema.Find(column) != null;

    int Slot(string column) =>
        schema.Find(column)?.Slot
        ?? throw new ArgumentException($"The master table {schema.ShortName} has no column {column}.", nameof(column));
}
