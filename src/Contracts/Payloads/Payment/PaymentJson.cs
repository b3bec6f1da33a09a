using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using System.Text.Unicode;

/// <summary>The JSON form of the payment records on both sides: public fields by name, unset ones left out.</summary>
public static class PaymentJson
{
    public static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        Encoder = JavaScriptEncoder.Create(UnicodeRanges.All),
    };

    public static byte[] Encode(object record) =>
        JsonSerializer.SerializeToUtf8Bytes(record, record.GetType(), Options);

    /// <summary>The record as a JSON object, as the payment library is handed it.</summary>
    public static JsonObject ToObject(object record) =>
        JsonSerializer.SerializeToNode(record, record.GetType(), Options) as JsonObject ?? [];

    /// <summary>The record in <paramref name="node"/>, or null when it is not one.</summary>
    public static T? Read<T>(JsonNode? node)
        where T : class
    {
        if (node is not JsonObject)
            return null;
        try
        {
            return node.Deserialize<T>(Options);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
