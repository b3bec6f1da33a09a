/*
 * Writes objects as JSON by the declared types of their fields, using the field list and type
 * tests of JsonDecoder so that the two agree on the format. WriteRecord passes each field to
 * Write, which writes simple values directly and returns to WriteRecord for nested records or goes
 * through WriteSequence for arrays and lists. An exception leaves the writer with partial output,
 * which the caller has to discard.
 */
using System.Collections;
using System.Text.Json;

namespace Engine.Json;

/// <summary>Writes typed fields as JSON, with nulls written as their decoded stand-ins ("" , [], a default record).</summary>
internal static class JsonEncoder
{
    /// <summary>
    /// A struct arrives boxed, so what BeforeWrite changes is seen by the loop below but not by the
    /// field the struct was copied from.
    /// </summary>
    public static void WriteRecord(Utf8JsonWriter writer, object record, Type type)
    {
        (record as IMappedRecordHooks)?.BeforeWrite();
        writer.WriteStartObject();
        foreach (var field in JsonDecoder.Fields(type))
        {
            writer.WritePropertyName(field.Name);
            Write(writer, field.GetValue(record), field.FieldType);
        }
        writer.WriteEndObject();
    }

    private static void Write(Utf8JsonWriter writer, object? value, Type type)
    {
        if (type == typeof(string))
        {
            writer.WriteStringValue((string?)value ?? "");
            return;
        }
        if (type.IsArray || JsonDecoder.IsList(type))
        {
            WriteSequence(
                writer,
                (IEnumerable?)value,
                type.IsArray ? type.GetElementType()! : type.GetGenericArguments()[0]
            );
            return;
        }
        if (type == typeof(bool))
        {
            writer.WriteBooleanValue((bool)value!);
            return;
        }
        // Tested before numbers because IsNumber is true for enums as well, while a boxed enum
        // matches no case in WriteNumber. An enum stored as a byte with value 2 becomes the byte 2
        // and is written as 2.
        if (type.IsEnum)
        {
            WriteNumber(
                writer,
                Convert.ChangeType(
                    value!,
                    Enum.GetUnderlyingType(type),
                    System.Globalization.CultureInfo.InvariantCulture
                )
            );
            return;
        }
        if (JsonDecoder.IsNumber(type))
        {
            WriteNumber(writer, value!);
            return;
        }
        // The declared type picks the fields, so those added by a derived class are not written.
        WriteRecord(writer, value ?? JsonDecoder.DefaultRecord(type), type);
    }

    private static void WriteSequence(Utf8JsonWriter writer, IEnumerable? items, Type elementType)
    {
        writer.WriteStartArray();
        if (items is not null)
            foreach (var item in items)
                Write(writer, item, elementType);
        writer.WriteEndArray();
    }

    /// <summary>
    /// Matches the exact boxed type without conversion. The cases have to cover the range in
    /// IsNumber, since a number that matched none would leave its property name without a value.
    /// </summary>
    private static void WriteNumber(Utf8JsonWriter writer, object number)
    {
        switch (number)
        {
            case long l:
                writer.WriteNumberValue(l);
                break;
            case ulong ul:
                writer.WriteNumberValue(ul);
                break;
            case int i:
                writer.WriteNumberValue(i);
                break;
            case uint ui:
                writer.WriteNumberValue(ui);
                break;
            case short s:
                writer.WriteNumberValue(s);
                break;
            case ushort us:
                writer.WriteNumberValue(us);
                break;
            case byte b:
                writer.WriteNumberValue(b);
                break;
            case sbyte sb:
                writer.WriteNumberValue(sb);
                break;
            case float f:
                writer.WriteNumberValue(Finite(f));
                break;
            case double d:
                writer.WriteNumberValue(Finite(d));
                break;
            case decimal m:
                writer.WriteNumberValue(m);
                break;
        }
    }

    /// <summary>
    /// NaN and the infinities have no JSON form, so they stop the write here.
    /// </summary>
    private static T Finite<T>(T value)
        where T : System.Numerics.IFloatingPoint<T> =>
        T.IsFinite(value) ? value : throw new ArgumentException($"JSON cannot hold the number {value}.");
}
