using System.Text;
using System.Text.Json;

/// <summary>Reads a built-in resource that holds one enciphered block of UTF-8 JSON into a record.</summary>
internal static class EncipheredResource
{
    private static readonly JsonSerializerOptions Mapping = new() { IncludeFields = true };

    /// <summary>The record, or null with the error in <paramref name="exception"/>; a missing resource throws.</summary>
    public static T Read<T>(byte[] bytes, ref Exception exception)
        where T : class
    {
        T record = null;
        Exception failure = null;
        Cryptograph.Decrypt(
            Encoding.UTF8,
            bytes,
            text => record = JsonSerializer.Deserialize<T>(text, Mapping),
            error => failure = error
        );
        if (failure != null)
        {
            record = null;
            exception = failure;
        }
        return record;
    }
}
