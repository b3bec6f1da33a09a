using System.Globalization;
using System.Text.RegularExpressions;
using ContentCompiler.Build;
using Contracts.MasterData;
using YamlDotNet.RepresentationModel;

namespace ContentCompiler.Checks;

/// <summary>
/// Fields named master&lt;Table&gt;Id in templates, sequences and data assets name a row of that master table by its
/// id; 0 names none. A name without such a table, or an id without such a row, points at nothing.
/// </summary>
public sealed partial class TableRowIds(string content)
{
    private const string IdColumn = "id";
    private readonly Lock gate = new();
    private Dictionary<string, (string file, HashSet<long> ids)> tables;

    [GeneratedRegex("^master([A-Z][A-Za-z0-9]*)Id$")]
    private static partial Regex RowField();

    public void Check(string file, YamlNode root, List<ContentError> errors)
    {
        foreach (var (key, value) in Fields(root))
        {
            var match = RowField().Match(key.Value ?? "");
            if (
                !match.Success
                || !long.TryParse(value.Value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id)
            )
                continue;
            if (id == 0)
                continue;
            var line = (int)key.Start.Line;
            var table = match.Groups[1].Value;
            if (!Tables().TryGetValue(table, out var rows))
                errors.Add(new ContentError(file, line, $"{key.Value} names the table {table}, and there is none"));
            else if (!rows.ids.Contains(id))
                errors.Add(new ContentError(file, line, $"{key.Value} {id}: {rows.file} has no row with that id"));
        }
    }

    /// <summary>Whether the table has a row with the id; a table that does not exist has none.</summary>
    public bool Has(string table, long id) => Tables().TryGetValue(table, out var rows) && rows.ids.Contains(id);

    private static IEnumerable<(YamlScalarNode key, YamlScalarNode value)> Fields(YamlNode node)
    {
        switch (node)
        {
            case YamlMappingNode mapping:
                foreach (var (key, value) in mapping.Children)
                {
                    if (key is YamlScalarNode name && value is YamlScalarNode scalar)
                        yield return (name, scalar);
                    foreach (var inner in Fields(value))
                        yield return inner;
                }
                break;
            case YamlSequenceNode sequence:
                foreach (var item in sequence.Children)
                foreach (var inner in Fields(item))
                    yield return inner;
                break;
        }
    }

    /// <summary>Reads the tables' ids unless they are read already, so that a build may read them ahead.</summary>
    public void Load() => Tables();

    // Each table's ids, read once per build from its source through its schema: the id column, or the source's first
    // column when it has none. The sources' own faults are the table compiler's to report. Templates are checked on
    // several threads at once: the first reads the tables while the others wait.
    private Dictionary<string, (string file, HashSet<long> ids)> Tables()
    {
        lock (gate)
            return tables ??= Read();
    }

    private Dictionary<string, (string file, HashSet<long> ids)> Read()
    {
        var tables = new Dictionary<string, (string file, HashSet<long> ids)>(StringComparer.OrdinalIgnoreCase);
        var folder = Path.Combine(content, ContentBuilder.TablesFolder);
        if (!Directory.Exists(folder))
            return tables;
        foreach (var (name, source) in TableSources.ReadAll(folder, [], everyTable: false))
        {
            var column = source.Columns.FirstOrDefault(field => field.Name == IdColumn)
                ?? source.Columns.FirstOrDefault();
            if (column is null)
                continue;
            var ids = new HashSet<long>();
            foreach (var row in source.Rows)
                if (long.TryParse(row.Cells[column.Slot], CultureInfo.InvariantCulture, out var id))
                    ids.Add(id);
            tables.TryAdd(name, ($"{ContentBuilder.TablesFolder}/{source.File}", ids));
        }
        return tables;
    }
}
