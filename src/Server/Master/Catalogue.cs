using System.Globalization;
using CsvHelper;
using CsvHelper.Configuration;

namespace Server.Master;

/// <summary>
/// The master tables the server's rules read, from their text form: one CSV file per table, named after it, in any
/// folder below the tables folder. A table without a file is empty.
/// </summary>
sealed class Catalogue
{
    const string CommentStart = "#";

    readonly Dictionary<string, IReadOnlyList<Row>> tables = new(StringComparer.Ordinal);

    public static Catalogue Load(string? folder)
    {
        var catalogue = new Catalogue();
        if (folder == null || !Directory.Exists(folder))
            return catalogue;
        foreach (var file in Directory.EnumerateFiles(folder, "*.csv", SearchOption.AllDirectories).Order())
            catalogue.tables[Path.GetFileNameWithoutExtension(file)] = Read(file);
        return catalogue;
    }

    public IReadOnlyList<Row> Rows(string table) => tables.GetValueOrDefault(table, []);

    static List<Row> Read(string file)
    {
        var configuration = new CsvConfiguration(CultureInfo.InvariantCulture)
        {
            AllowComments = true,
            Comment = CommentStart[0],
            BadDataFound = null,
            MissingFieldFound = null,
        };
        using var reader = new StreamReader(file);
        using var csv = new CsvReader(reader, configuration);
        var rows = new List<Row>();
        if (!csv.Read() || !csv.ReadHeader() || csv.HeaderRecord is not { } header)
            return rows;
        while (csv.Read())
        {
            var cells = new Dictionary<string, string>(StringComparer.Ordinal);
            for (var i = 0; i < header.Length; i++)
                cells[header[i]] = csv.GetField(i) ?? "";
            rows.Add(new Row(cells));
        }
        return rows;
    }
}
