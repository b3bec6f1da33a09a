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
    /// <param name="tablesFolder">The folder of the table sources (content/tables).</param>
    /// <param name="keyMaterialFile">The cipher's key material (content/cipher.json).</param>
    public static TableBuild Compile(string tablesFolder, string keyMaterialFile)
    {
        Cryptograph.LoadKeyMaterial(keyMaterialFile);
        var errors = new List<TableError>();
        var sources = TableSources.ReadAll(tablesFolder, errors, everyTable: true);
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

    private static byte[] Encipher(byte[] plain)
    {
        byte[] block = null;
        Exception failure = null;
        Cryptograph.Encrypt(plain, bytes => block = bytes, e => failure = e);
        return failure == null
            ? block
            : throw new InvalidOperationException("the tables could not be enciphered", failure);
    }
}
