/*
 * Holds the parsed tables, the caller's error list and the helpers that the rules share. Rules add
 * to that list and return nothing, so the caller learns the outcome from its count.
 */
using Contracts.MasterData;

namespace ContentCompiler.Tables;

/// <summary>
/// The rules of <see cref="TableChecks"/> over one set of parsed sources, in files by subject. Tables are named as
/// their sources are; every fault names the row's file and line.
/// </summary>
internal sealed partial class TableChecker(IReadOnlyDictionary<string, SourceTable> tables, List<TableError> errors)
{
    /// <summary>
    /// Id sets by table and column, filled by Keys on first use. They are not refreshed, so rows
    /// must not change while the checker is in use.
    /// </summary>
    private readonly Dictionary<(string, string), HashSet<uint>> keys = [];

    public IEnumerable<string> ColumnsStartingWith(string table, string[] prefixes) =>
        tables[table]
            .Schema.Fields.Select(f => f.Name)
            .Where(n => prefixes.Any(p => n.StartsWith(p, StringComparison.Ordinal)));

    public void AtLeastOneRow(string table)
    {
        if (tables[table].Rows.Count == 0)
        {
            // There is no row to point at, so the line is given as 0.
            errors.Add(new TableError(tables[table].File, 0, "the table needs at least one row"));
        }
    }

    public void UniquePairs(string table, string first, string second)
    {
        SourceTable source = tables[table];
        int a = source.Slot(first);
        int b = source.Slot(second);
        var seen = new HashSet<(uint, uint)>();
        // Add returns false for a pair already seen, so the first row passes and each repeat is a
        // fault: of (7, 1), (7, 2), (7, 1) only the third is reported.
        foreach (SourceRow row in source.Rows.Where(r => !seen.Add((r.Uint(a), r.Uint(b)))))
        {
            Fault(source, row, $"{first} {row.Uint(a)} with {second} {row.Uint(b)} stands twice");
        }
    }

    private HashSet<uint> Keys(string table, string field)
    {
        if (!keys.TryGetValue((table, field), out HashSet<uint>? set))
        {
            SourceTable source = tables[table];
            int slot = source.Slot(field);
            set = source.Rows.Select(r => r.Uint(slot)).ToHashSet();
            keys.Add((table, field), set);
        }

        return set;
    }

    /// <summary>
    /// The constants match by type as well as value: unsigned, signed and float zeros each need
    /// their own pattern.
    /// </summary>
    private static bool IsZero(object? value) => value is null or 0u or 0 or 0f;

    private void Fault(SourceTable table, SourceRow row, string message) =>
        errors.Add(new TableError(table.File, row.Line, message));
}
