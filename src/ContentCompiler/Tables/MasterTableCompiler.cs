using Contracts.MasterData;

namespace ContentCompiler.Tables;

/// <summary>
/// Compiles the table sources: one CSV file per table, named after the table (<c>VEK.csv</c> for
/// <c>MasterVEK</c>) anywhere under the tables folder. Every table must have its file, empty ones too. Each is
/// parsed, checked against the others, packed and enciphered with <see cref="Cryptograph"/> under the key material
/// of <paramref name="keyMaterialFile"/>, the setting the game deciphers with.
/// </summary>
public static class MasterTableCompiler
{
    private const string SourceExtension = ".csv";

    /// <param name="tablesFolder">The folder of the table sources (content/tables).</param>
    /// <param name="keyMaterialFile">The cipher's key material (content/cipher.json).</param>
    public static TableBuild Compile(string tablesFolder, string keyMaterialFile)
    {
        Cryptograph.LoadKeyMaterial(keyMaterialFile);
        var errors = new List<TableError>();
        Dictionary<string, string> files = FindSources(tablesFolder, errors);
        var sources = new Dictionary<string, SourceTable>();
        foreach (TableSchema schema in TableCatalog.All)
        {
            if (!files.TryGetValue(schema.ShortName, out string? path))
            {
                errors.Add(
                    new TableError(
                        schema.ShortName + SourceExtension,
                        0,
                        $"the source of {schema.Name} is missing; every table needs one, empty or not"
                    )
                );
                continue;
            }

            sources.Add(schema.ShortName, TableSourceReader.Read(schema, path, Relative(tablesFolder, path), errors));
        }

        if (errors.Count > 0)
        {
            return new TableBuild(new OrderedDictionary<string, byte[]>(), errors);
        }

        TableChecks.Run(sources, errors);
        if (errors.Count > 0)
        {
            return new TableBuild(new OrderedDictionary<string, byte[]>(), errors);
        }

        var tables = new OrderedDictionary<string, byte[]>();
        foreach (TableSchema schema in TableCatalog.All)
        {
            tables.Add(schema.Name, Encipher(TablePacker.Pack(sources[schema.ShortName])));
        }

        return new TableBuild(tables, errors);
    }

    private static Dictionary<string, string> FindSources(string tablesFolder, List<TableError> errors)
    {
        var known = TableCatalog.All.Select(t => t.ShortName).ToHashSet(StringComparer.Ordinal);
        var files = new Dictionary<string, string>(StringComparer.Ordinal);
        if (!Directory.Exists(tablesFolder))
        {
            errors.Add(new TableError(tablesFolder, 0, "the tables folder does not exist"));
            return files;
        }

        foreach (
            string path in Directory
                .EnumerateFiles(tablesFolder, "*" + SourceExtension, SearchOption.AllDirectories)
                .Order(StringComparer.Ordinal)
        )
        {
            string name = Path.GetFileNameWithoutExtension(path);
            if (!known.Contains(name))
            {
                errors.Add(new TableError(Relative(tablesFolder, path), 0, $"no table is named {name}"));
            }
            else if (!files.TryAdd(name, path))
            {
                errors.Add(
                    new TableError(
                        Relative(tablesFolder, path),
                        0,
                        $"a second source of {name}, beside {Relative(tablesFolder, files[name])}"
                    )
                );
            }
        }

        return files;
    }

    private static byte[] Encipher(byte[] plain)
    {
        byte[] block = null;
        Exception failure = null;
        Cryptograph.Encrypt(plain, bytes => block = bytes, e => failure = e);
        return failure == null
            ? block
            : throw new InvalidOperationException("the tables could not be enciphered", failure);
    }

    private static string Relative(string folder, string path) => Path.GetRelativePath(folder, path).Replace('\\', '/');
}
