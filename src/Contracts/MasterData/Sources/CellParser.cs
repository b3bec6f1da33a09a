using System.Globalization;

namespace Contracts.MasterData;

/// <summary>
/// Reads one cell of a table source by its column's kind. Everything is read in the invariant culture, so a
/// table compiles to the same bytes on every machine. An empty cell leaves the field out. Enumerations are
/// written by name, exactly as declared; dates as <c>yyyy-MM-dd HH:mm:ss</c> (UTC).
/// </summary>
public static class CellParser
{
    /// <summary>The date forms that a date column accepts; each reads the same in any culture.</summary>
    public static readonly string[] DateFormats =
    [
        "yyyy-MM-dd HH:mm:ss",
        "yyyy-MM-dd HH:mm",
        "yyyy-MM-dd",
        "yyyy-MM-ddTHH:mm:ssZ",
    ];

    private const string DateSuffix = "_at";
    private const char VectorSeparator = ';';

    /// <summary>The parsed value, or null for an empty cell; a cell that does not read gives a fault.</summary>
    public static object? Parse(FieldSchema field, string cell, out string? fault)
    {
        fault = null;
        if (cell.Length == 0)
        {
            return null;
        }

        switch (field.Kind)
        {
            case FieldKind.String:
                if (field.Name.EndsWith(DateSuffix, StringComparison.Ordinal) && !IsDate(cell))
                {
                    fault = $"'{cell}' in {field.Name} is not a date ({string.Join(", ", DateFormats)})";
                }

                return cell;
            case FieldKind.Uint:
                return ParseUint(cell, field, ref fault);
            case FieldKind.Int:
                return int.TryParse(cell, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int i)
                    ? i
                    : Fail(ref fault, $"'{cell}' in {field.Name} is not a whole number");
            case FieldKind.Float:
                return
                    float.TryParse(cell, NumberStyles.Float, CultureInfo.InvariantCulture, out float f)
                    && float.IsFinite(f)
                    ? f
                    : Fail(ref fault, $"'{cell}' in {field.Name} is not a number");
            case FieldKind.Bool:
                return cell switch
                {
                    "true" => true,
                    "false" => false,
                    _ => Fail(ref fault, $"'{cell}' in {field.Name} is neither true nor false"),
                };
            case FieldKind.Enum:
                return ParseEnum(field, cell, ref fault);
            case FieldKind.UintVector:
                return ParseVector(cell, field, ref fault);
            default:
                throw new ArgumentOutOfRangeException(nameof(field), field.Kind, "unknown column kind");
        }
    }

    public static bool IsDate(string text) =>
        DateTime.TryParseExact(
            text,
            DateFormats,
            CultureInfo.InvariantCulture,
            DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal,
            out _
        );

    private static uint? ParseUint(string cell, FieldSchema field, ref string? fault) =>
        uint.TryParse(cell, NumberStyles.None, CultureInfo.InvariantCulture, out uint value)
            ? value
            : (uint?)Fail(ref fault, $"'{cell}' in {field.Name} is not an unsigned number");

    private static uint[]? ParseVector(string cell, FieldSchema field, ref string? fault)
    {
        string[] parts = cell.Split(VectorSeparator);
        var values = new uint[parts.Length];
        for (int i = 0; i < parts.Length; i++)
        {
            values[i] = ParseUint(parts[i].Trim(), field, ref fault) ?? 0u;
        }

        return fault == null ? values : null;
    }

    // Names only: a number in an enumeration column would hide what the row means.
    private static object? ParseEnum(FieldSchema field, string cell, ref string? fault)
    {
        Type type = field.EnumType!;
        if (!Enum.GetNames(type).Contains(cell, StringComparer.Ordinal))
        {
            return Fail(ref fault, $"'{cell}' in {field.Name} is not a {type.Name} (write one of its names)");
        }

        return Convert.ToUInt32(Enum.Parse(type, cell), CultureInfo.InvariantCulture);
    }

    private static object? Fail(ref string? fault, string message)
    {
        fault ??= message;
        return null;
    }
}
