/*
 * Proves for each table in the catalog that values written in a CSV source come back unchanged
 * from the packed, enciphered table. A test case builds its rows from the schema, reads and packs
 * them, runs the bytes through the cipher and back, and opens the result. As the row types differ
 * by table, they are read by reflection. Cell decides what a column holds, and both the written
 * file and the expected values derive from it, so the two can't drift apart.
 */
using System.Globalization;
using System.Reflection;
using ContentCompiler.Tables;
using Contracts.MasterData;
using Google.FlatBuffers;

namespace ContentCompiler.Tests.Tables;

/// <summary>Every table, from a CSV source with a value in every column, through packing and the cipher to its accessor.</summary>
public sealed class EveryTableRoundTripTests : IDisposable
{
    /// <summary>
    /// Cell builds dates as 2026-05-0 followed by row + 1, which stays a valid day for up to nine
    /// rows.
    /// </summary>
    private const int RowCount = 2;
    /// <summary>
    /// xUnit creates an instance for each case, so the random name gives each its own folder,
    /// deleted again by Dispose.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), $"every-table-{Guid.NewGuid():N}");

    public EveryTableRoundTripTests()
    {
        Directory.CreateDirectory(folder);
        // The key must be loaded before the test calls Encipher or Decipher, since neither is
        // given one.
        Cryptograph.LoadKeyMaterial(TableSources.KeyMaterial);
    }

    public static TheoryData<string> Tables => new(TableCatalog.All.Select(t => t.Name));

    [Theory]
    [MemberData(nameof(Tables))]
    public void A_table_reads_back_every_value_of_its_source(string name)
    {
        TableSchema schema = TableCatalog.All.Single(t => t.Name == name);
        string path = Path.Combine(folder, schema.ShortName + ".csv");
        // The header and the rows both follow the order of schema.Fields, which keeps each value
        // under its own column.
        File.WriteAllLines(
            path,
            [
                string.Join(',', schema.Fields.Select(f => f.Name)),
                .. Enumerable.Range(0, RowCount).Select(r => Line(schema, r)),
            ]
        );
        var errors = new List<TableError>();

        SourceTable source = TableSourceReader.Read(schema, path, schema.ShortName + ".csv", errors);
        byte[] plain = Decipher(Encipher(TablePacker.Pack(source)));
        object root = schema.Open(new ByteBuffer(plain));

        Assert.Empty(errors);
        // The root's type is known only at run time, so the row count and the row getter are
        // looked up by name.
        Assert.Equal(RowCount, (int)schema.RootType.GetProperty("DataLength")!.GetValue(root)!);
        MethodInfo getData = schema.RootType.GetMethod("GetData", [typeof(int)])!;
        for (int r = 0; r < RowCount; r++)
        {
            object row = getData.Invoke(root, [r])!;
            foreach (FieldSchema field in schema.Fields)
            {
                Assert.Equal(Expected(field, r), Read(schema.RowType, row, field));
            }
        }
    }

    public void Dispose() => Directory.Delete(folder, true);

    /// <summary>
    /// Cells are joined without quoting, so Cell must not return a comma; number lists use
    /// semicolons for that reason.
    /// </summary>
    private static string Line(TableSchema schema, int row) =>
        string.Join(',', schema.Fields.Select(f => Cell(f, row)));

    // Distinct per column and row, ascending by row so that keyed tables keep this order.
    private static string Cell(FieldSchema field, int row) =>
        field.Kind switch
        {
            FieldKind.Uint => (
                (uint)((field.Slot * 7) + row + 1) | (row == 1 && field.Slot == 0 ? 0x80000000u : 0u)
            ).ToString(CultureInfo.InvariantCulture),
            FieldKind.Int => (-(field.Slot + row + 1)).ToString(CultureInfo.InvariantCulture),
            FieldKind.Float => ((field.Slot + 0.25f) * (row + 1)).ToString(CultureInfo.InvariantCulture),
            FieldKind.Bool => (row == 0 || field.Slot % 2 == 0) ? "true" : "false",
            FieldKind.String when field.Name.EndsWith("_at", StringComparison.Ordinal) =>
                $"2026-05-0{row + 1} 12:00:00",
            FieldKind.String => $"灯{field.Slot}-{row}",
            FieldKind.Enum => EnumName(field, row),
            FieldKind.UintVector => $"{row};0;{field.Slot}",
            _ => throw new ArgumentOutOfRangeException(nameof(field)),
        };

    /// <summary>
    /// The first name is skipped, so an enum column holds something other than its lowest value.
    /// With four names, slot 5 gives names[3] in row 0, as 5 % 3 is 2, and names[1] in row 1. An
    /// enum with a single name would divide by zero.
    /// </summary>
    private static string EnumName(FieldSchema field, int row)
    {
        string[] names = Enum.GetNames(field.EnumType!);
        return names[1 + ((field.Slot + row) % (names.Length - 1))];
    }

    /// <summary>
    /// Parses the cell text into the type the accessor returns; strings and dates are expected as
    /// written. The uint in slot 0 of row 1 is 2 with the top bit set, 2147483650, which a signed
    /// reading would not return.
    /// </summary>
    private static object Expected(FieldSchema field, int row)
    {
        string cell = Cell(field, row);
        return field.Kind switch
        {
            FieldKind.Uint => uint.Parse(cell, CultureInfo.InvariantCulture),
            FieldKind.Int => int.Parse(cell, CultureInfo.InvariantCulture),
            FieldKind.Float => float.Parse(cell, CultureInfo.InvariantCulture),
            FieldKind.Bool => cell == "true",
            FieldKind.Enum => Enum.Parse(field.EnumType!, cell),
            FieldKind.UintVector => cell.Split(';').Select(p => uint.Parse(p, CultureInfo.InvariantCulture)).ToArray(),
            _ => cell,
        };
    }

    private static object Read(Type rowType, object row, FieldSchema field)
    {
        if (field.Kind != FieldKind.UintVector)
        {
            return rowType.GetProperty(field.Accessor)!.GetValue(row)!;
        }

        // A vector has no single property but a length and a getter by index. Collecting it into
        // an array lets Assert.Equal compare it element by element with the expected one.
        int length = (int)rowType.GetProperty(field.Accessor + "Length")!.GetValue(row)!;
        MethodInfo element = rowType.GetMethod("Get" + field.Accessor)!;
        return Enumerable.Range(0, length).Select(j => (uint)element.Invoke(row, [j])!).ToArray();
    }

    /// <summary>
    /// The result arrives through a callback, so this relies on Encrypt calling it before
    /// returning; otherwise null would be handed on. An error is rethrown and fails the test.
    /// </summary>
    private static byte[] Encipher(byte[] plain)
    {
        byte[] block = null;
        Cryptograph.Encrypt(plain, b => block = b, e => throw e);
        return block;
    }

    private static byte[] Decipher(byte[] block)
    {
        byte[] plain = null;
        Cryptograph.Decrypt(block, b => plain = b, e => throw e);
        return plain;
    }
}
