namespace Contracts.MasterData;

/// <summary>
/// One parsed row of a table source: its line and its values by slot, null where the source leaves the column
/// empty (the field is then not written and reads as its zero default). Values are <c>uint</c> (also for
/// enumerations), <c>int</c>, <c>float</c>, <c>bool</c>, <c>string</c> or <c>uint[]</c>.
/// </summary>
public sealed class SourceRow
{
    public SourceRow(int line, object?[] values, string?[]? cells = null)
    {
        Line = line;
        Values = values;
        Cells = cells ?? new string?[values.Length];
    }

    public int Line { get; }

    public object?[] Values { get; }

    /// <summary>The cells as written, by slot; null for a column the source does not have.</summary>
    public string?[] Cells { get; }

    /// <summary>The row's value as an unsigned number (0 when absent); enumerations give their stored value.</summary>
    public uint Uint(int slot) => Values[slot] is uint value ? value : 0u;

    public float Float(int slot) => Values[slot] is float value ? value : 0f;

    public int Int(int slot) => Values[slot] is int value ? value : 0;

    public string? Text(int slot) => Values[slot] as string;
}
