using System.Text.Json;

namespace Client.Tests.Net.Fakes;

/// <summary>Encodes records by their public fields; a record can be marked as one that fails to encode.</summary>
sealed class TestDescriptor : IDescriptor
{
    static readonly JsonSerializerOptions Options = new() { IncludeFields = true };

    public Type? unencodable;

    public byte[]? Encode<T>(T record) =>
        record!.GetType() == unencodable
            ? null
            : JsonSerializer.SerializeToUtf8Bytes(record, record.GetType(), Options);

    public T? Decode<T>(byte[] bytes)
        where T : class
    {
        try
        {
            return JsonSerializer.Deserialize<T>(bytes, Options);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
