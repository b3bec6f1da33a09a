using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Unicode;

namespace Server.Api;

/// <summary>The JSON form of the API records: public fields by name, unset records and arrays left out.</summary>
static class PayloadJson
{
    public static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        Encoder = JavaScriptEncoder.Create(UnicodeRanges.All),
    };

    public static byte[] Encode(object record) =>
        JsonSerializer.SerializeToUtf8Bytes(record, record.GetType(), Options);

    /// <summary>The record in <paramref name="body"/>; a body that is empty or not such a record is malformed.</summary>
    public static T Decode<T>(byte[] body)
        where T : class
    {
        if (body.Length == 0)
            throw ApiFailure.Malformed("The request has no body.");
        try
        {
            RefuseNulls(body);
            return JsonSerializer.Deserialize<T>(body, Options) ?? throw ApiFailure.Malformed("The body is null.");
        }
        catch (JsonException error)
        {
            throw ApiFailure.Malformed("The body does not read: " + error.Message);
        }
    }

    // The game writes every absent text, list and record as its empty form, never as null; a null would reach the
    // routes as a missing value that no route expects.
    static void RefuseNulls(byte[] body)
    {
        var reader = new Utf8JsonReader(body);
        while (reader.Read())
            if (reader.TokenType == JsonTokenType.Null)
                throw ApiFailure.Malformed("The body holds a null.");
    }
}
