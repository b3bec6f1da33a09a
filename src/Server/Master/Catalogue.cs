using Contracts.MasterData;

namespace Server.Master;

/// <summary>
/// The master tables the server's rules read, from their text form, through the same schemas as the game's: one CSV
/// file per table, named after it, in any folder below the tables folder. A table without a file is empty. A file
/// that names no table, a column its table's schema lacks, or a cell that does not read stops the server at load,
/// with the file, line and column named; so does a rule that asks for a table or a column the schemas do not have.
/// </summary>
sealed class Catalogue
{
    readonly Dictionary<string, IReadOnlyList<Row>> tables = new(StringComparer.Ordinal);

    public static Catalogue Load(string? folder)
    {
        var catalogue = new Catalogue();
        if (folder == null || !Directory.Exists(folder))
            return catalogue;
        var errors = new List<TableError>();
        var sources = TableSources.ReadAll(folder, errors, everyTable: false);
        if (errors.Count > 0)
            throw new InvalidDataException(
                "The master tables do not read:" + Environment.NewLine + string.Join(Environment.NewLine, errors)
            );
        foreach (var (name, source) in sources)
            catalogue.tables[name] = [.. source.Rows.Select(row => new Row(source.Schema, row))];
        return catalogue;
    }

    /// <summary>The rows of the table of this short name ("Quest" for MasterQuest), in the file's order.</summary>
    public IReadOnlyList<Row> Rows(string table) =>
        tables.TryGetValue(table, out var rows) ? rows
        : TableSources.Schema(table) != null ? []
        : throw new ArgumentException($"There is no master table {table}.", nameof(table));
}
