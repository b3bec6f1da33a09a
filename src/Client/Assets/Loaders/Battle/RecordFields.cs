/*
 * Sets the fields of a parameter record by reflection from a JSON object. Fill looks each property
 * up among the record's stored fields and has Value convert it by the field's type; Value passes
 * enumerations, numbers and vectors to EnumValue, Number and Triple, and Triple comes back to
 * Value for its components. The path in at goes into the BattleTextException for a value that does
 * not fit. Fields not named keep what the record already held, and an error part way leaves the
 * earlier ones set.
 */
using System.Globalization;
using System.Reflection;
using System.Text.Json;
using Engine;

/// <summary>
/// Fills a parameter record from a text object of field names and values: enumerations by their value names,
/// vectors as [x, y, z], numbers in invariant form. A field the record lacks or a value that does not fit throws.
/// </summary>
public static class RecordFields
{
    public static void Fill(object record, JsonElement fields, string where)
    {
        if (fields.ValueKind == JsonValueKind.Null)
            return;
        if (fields.ValueKind != JsonValueKind.Object)
            throw new BattleTextException(where, "the fields are not a mapping");
        var stored = StoredFields.Of(record.GetType());
        foreach (var property in fields.EnumerateObject())
        {
            var at = where + "." + property.Name;
            // Names must match exactly, case included. A name given twice is set twice, so the
            // last value stays.
            var field = Array.Find(stored, f => f.Name == property.Name)
                ?? throw new BattleTextException(at, $"{record.GetType().Name} has no field {property.Name}");
            field.SetValue(record, Value(property.Value, field.FieldType, at));
        }
    }

    private static object Value(JsonElement value, Type type, string at)
    {
        // Null gives a value type its default, such as 0 or false, and is accepted even for field
        // types that the last line refuses.
        if (value.ValueKind == JsonValueKind.Null)
            return type.IsValueType ? Activator.CreateInstance(type) : null;
        // A number meant for a string field keeps its written form, so 1.50 becomes "1.50".
        if (type == typeof(string))
            return value.ValueKind == JsonValueKind.String ? value.GetString() : value.GetRawText();
        var text = value.ValueKind == JsonValueKind.String ? value.GetString() : value.GetRawText();
        if (type.IsEnum)
            return EnumValue(type, text, at);
        if (type == typeof(bool))
            return text switch
            {
                "true" => true,
                "false" => false,
                _ => throw new BattleTextException(at, $"{text} is not true or false"),
            };
        // For an int, 1.5 and 1e3 fail on format and 3000000000 on overflow; a float takes 1e3 as
        // 1000.
        if (type == typeof(int))
            return Number(text, at, s => int.Parse(s, NumberStyles.Integer, CultureInfo.InvariantCulture));
        if (type == typeof(float))
            return Number(text, at, s => float.Parse(s, NumberStyles.Float, CultureInfo.InvariantCulture));
        if (type == typeof(Vector3))
            return Triple(value, at, (x, y, z) => new Vector3(x, y, z));
        if (type == typeof(BinaryUtils.MyVector3))
            return Triple(value, at, (x, y, z) => new BinaryUtils.MyVector3
                {
                    x = x,
                    y = y,
                    z = z,
                });
        throw new BattleTextException(at, $"fields of the type {type.Name} cannot be written as text");
    }

    private static object EnumValue(Type type, string text, string at)
    {
        // Enum.Parse alone would also take numbers and comma lists, so this check is what stops
        // "2" or "A, B".
        var names = Enum.GetNames(type);
        if (Array.IndexOf(names, text) < 0)
            throw new BattleTextException(at, $"{text} is not one of {type.Name}: {string.Join(", ", names)}");
        return Enum.Parse(type, text);
    }

    private static object Number(string text, string at, Func<string, object> parse)
    {
        try
        {
            return parse(text);
        }
        catch (Exception error) when (error is FormatException or OverflowException)
        {
            throw new BattleTextException(at, $"{text} is not a number of that kind");
        }
    }

    private static object Triple(JsonElement value, string at, Func<float, float, float, object> make)
    {
        if (value.ValueKind != JsonValueKind.Array || value.GetArrayLength() != 3)
            throw new BattleTextException(at, "a vector is written [x, y, z]");
        // Components follow the rules of Value, so [1, null, "3"] gives (1, 0, 3), and an error in
        // the second one is reported at position [1].
        var xyz = value.EnumerateArray().Select((e, i) => (float)Value(e, typeof(float), $"{at}[{i}]")).ToArray();
        return make(xyz[0], xyz[1], xyz[2]);
    }
}
