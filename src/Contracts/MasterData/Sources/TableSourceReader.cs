/*
 * Turns one CSV file into a SourceTable. Read resolves the header through Columns into one schema
 * field per file position, then ParseRow uses that array to parse each record with CellParser and
 * store it by slot. Content faults go to the caller's error list and reading continues, so the
 * caller has to check that list before relying on the table.
 */
using System.Globalization;
using CsvHelper;
using CsvHelper.Configuration;

namespace Contracts.MasterData;

/// <summary>
/// Reads one table source: a CSV file whose first line names columns of the table's schema (any subset, in any
/// order); every further line is a row. Lines that begin with '#' are comments; blank lines are skipped.
/// </summary>
public static class TableSourceReader
{
    public static SourceTable Read(TableSchema schema, string path, string file, List<TableError> errors)
    {
        var rows = new List<SourceRow>();
        var configuration = new CsvConfiguration(CultureInfo.InvariantCulture)
        {
            AllowComments = true,
            Comment = '#',
            IgnoreBlankLines = true,
            TrimOptions = TrimOptions.None,
            DetectColumnCountChanges = false,
        };
        using var reader = new StreamReader(path, System.Text.Encoding.UTF8);
        using var csv = new CsvReader(reader, configuration);
        // Comments and blank lines are not records, so a file of nothing else ends here too; a
        // header without rows passes and gives an empty table.
        if (!csv.Read())
        {
            errors.Add(new TableError(file, 0, "the file has no header line naming its columns"));
            return new SourceTable(schema, file, rows);
        }

        csv.ReadHeader();
        FieldSchema?[] columns = Columns(schema, csv.HeaderRecord ?? [], file, csv.Parser.RawRow, errors);
        while (csv.Read())
        {
            int line = csv.Parser.RawRow;
            string[] cells = csv.Parser.Record ?? [];
            // The CSV reader's own column count check is off, so uneven rows are reported and
            // dropped here; ParseRow indexes cells by header position.
            if (cells.Length != columns.Length)
            {
                errors.Add(
                    new TableError(file, line, $"{cells.Length} cells where the header names {columns.Length} columns")
                );
                continue;
            }

            rows.Add(ParseRow(schema, columns, cells, file, line, errors));
        }

        return new SourceTable(schema, file, rows, [.. columns.OfType<FieldSchema>()]);
    }

    private static FieldSchema?[] Columns(
        TableSchema schema,
        string[] header,
        string file,
        int line,
        List<TableError> errors
    )
    {
        // Unknown and repeated names leave null in place, so cells still line up: with header
        // a,x,b and x unknown, b keeps index 2.
        var columns = new FieldSchema?[header.Length];
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < header.Length; i++)
        {
            columns[i] = schema.Find(header[i]);
            if (columns[i] == null)
            {
                errors.Add(new TableError(file, line, $"{schema.Name} has no column '{header[i]}'"));
            }
            else if (!seen.Add(header[i]))
            {
                errors.Add(new TableError(file, line, $"the column '{header[i]}' is named twice"));
                columns[i] = null;
            }
        }

        return columns;
    }

    private static SourceRow ParseRow(
        TableSchema schema,
        FieldSchema?[] columns,
        string[] cells,
        string file,
        int line,
        List<TableError> errors
    )
    {
        // Sized by the schema, not the header: a column with slot 5 fills values[5] wherever it
        // stands in the file.
        var values = new object?[schema.Fields.Count];
        var written = new string?[schema.Fields.Count];
        for (int i = 0; i < columns.Length; i++)
        {
            if (columns[i] is not { } field)
            {
                continue;
            }

            written[field.Slot] = cells[i];
            values[field.Slot] = CellParser.Parse(field, cells[i], out string? fault);
            if (fault != null)
            {
                errors.Add(new TableError(file, line, fault));
            }
        }

        return new SourceRow(line, values, written);
    }
}
