using System.Globalization;

namespace Server.Master;

/// <summary>One row of a master table, read by column name; an absent or empty cell reads as zero or no text.</summary>
sealed class Row(IReadOnlyDictionary<string, string> cells)
{
    public string Text(string column) => cells.GetValueOrDefault(column, "");

    public uint UInt(string column) =>
        uint.TryParse(Text(column), NumberStyles.None, CultureInfo.InvariantCulture, out var value) ? value : 0;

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
}
