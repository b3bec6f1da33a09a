namespace Contracts.MasterData;

/// <summary>
/// The table sources of a folder: one CSV file per table, named after it (<c>VEK.csv</c> for <c>MasterVEK</c>),
/// anywhere below the folder, each read through its schema. The content compiler, its checks and the local server
/// all read the tables this one way.
/// </summary>
public static class TableSources
{
    public const string Extension = ".csv";

    /// <summary>The source file of each table found, by the table's short name; a file that names no table, or a
    /// second file for one, is a fault.</summary>
    public static Dictionary<string, string> Find(string folder, List<TableError> errors)
    {
        var known = TableCatalog.All.Select(t => t.ShortName).ToHashSet(StringComparer.Ordinal);
        var files = new Dictionary<string, string>(StringComparer.Ordinal);
        if (!Directory.Exists(folder))
        {
            errors.Add(new TableError(folder, 0, "the tables folder does not exist"));
            return files;
        }
        foreach (
            var path in Directory
                .EnumerateFiles(folder, "*" + Extension, SearchOption.AllDirectories)
                .Order(StringComparer.Ordinal)
        )
        {
            var name = Path.GetFileNameWithoutExtension(path);
            if (!known.Contains(name))
                errors.Add(new TableError(Relative(folder, path), 0, $"no table is named {name}"));
            else if (!files.TryAdd(name, path))
                errors.Add(
                    new TableError(
                        Relative(folder, path),
                        0,
                        $"a second source of {name}, beside {Relative(folder, files[name])}"
                    )
                );
        }
        return files;
    }

    /// <summary>
    /// Every table that has a source in <paramref name="folder"/>, read through its schema, by short name. With
    /// <paramref name="everyTable"/>, a table without a source is a fault too.
    /// </summary>
    public static Dictionary<string, SourceTable> ReadAll(string folder, List<TableError> errors, bool everyTable)
    {
        var files = Find(folder, errors);
        var tables = new Dictionary<string, SourceTable>(StringComparer.Ordinal);
        foreach (var schema in TableCatalog.All)
        {
            if (files.TryGetValue(schema.ShortName, out var path))
                tables.Add(schema.ShortName, TableSourceReader.Read(schema, path, Relative(folder, path), errors));
            else if (everyTable)
                errors.Add(
                    new TableError(
                        schema.ShortName + Extension,
                        0,
                        $"the source of {schema.Name} is missing; every table needs one, empty or not"
                    )
                );
        }
        return tables;
    }

    /// <summary>The schema of the table of this short name, or null.</summary>
    public static TableSchema? Schema(string shortName) =>
        TableCatalog.All.FirstOrDefault(schema => schema.ShortName == shortName);

    public static string Relative(string folder, string path) => Path.GetRelativePath(folder, path).Replace('\\', '/');
}
