using System.Text.RegularExpressions;
using BinaryUtils;
using Engine;

/// <summary>
/// The map file: a 128-byte header and flat record sections, with names, vectors, rotations, colours and parameter
/// sizes pooled so that equal values are stored once. A tool format; the running game loads maps as scenes.
/// </summary>
public static partial class CityBinaryFormat
{
    private const string WallLayerName = "wall{0}";
    private const int WallLayerNumber = 0;
    private const int FirstLayerKey = 0;
    private const float HalfCell = CityFormatRepresentation.CellCize / 2f;

    // Letters, digits, hyphen and underscore only; \z rather than $ so that a trailing line break does not pass.
    private static readonly Regex AllowedName = new("^[a-zA-Z0-9\\-_]*\\z", RegexOptions.CultureInvariant);

    // Where the wall piece of each corner of a cell stands, from the cell's position.
    private static readonly Vector3[] CornerOffsets =
    [
        new(HalfCell, 0f, -HalfCell),
        new(-HalfCell, 0f, -HalfCell),
        new(HalfCell, 0f, HalfCell),
        new(-HalfCell, 0f, HalfCell),
    ];

    /// <summary>The file of the given sections, in their order; fails when the model breaks a rule of the format.</summary>
    public static byte[] Serialize(OrderedDictionary<int, CityFormatRepresentation> data)
    {
        if (data.Count == 0)
            throw new ArgumentException("Empty data");
        var file = new CityFileBuilder();
        foreach (var section in data.Values)
            file.AddSection(section);
        CheckNames(file.Strings.Keys);
        return file.Export();
    }

    // Ids are given in order of first registration, so the order of registrations decides the file's bytes.
    private static int RegisterValue<T>(T val, Dictionary<T, int> map)
        where T : notnull
    {
        if (map.TryGetValue(val, out var id))
            return id;
        id = map.Count;
        map.Add(val, id);
        return id;
    }

    private static void CheckNames(IEnumerable<string> names)
    {
        foreach (var name in names)
        {
            if (!AllowedName.IsMatch(name))
                throw new FormatException("サポート外の文字が含まれています: " + name);
        }
    }

    private static Vector3 CellPosition(CityFormatCellRepresentation cell) =>
        new Vector3(-CityFormatRepresentation.CellCize * cell.Column, 0f, CityFormatRepresentation.CellCize * cell.Row)
        + cell.Offset;

    private static Vector3 CornerOffset(CityFormatCornerRepresentation corner) =>
        corner.Number >= 0 && corner.Number < CornerOffsets.Length
            ? CornerOffsets[corner.Number]
            : throw new ArgumentException("Invalid corner number: " + corner.Number.ToString(NumberFormat));

    private static IFormatProvider NumberFormat => System.Globalization.CultureInfo.InvariantCulture;

    private static string WallName() => string.Format(NumberFormat, WallLayerName, WallLayerNumber);
}
