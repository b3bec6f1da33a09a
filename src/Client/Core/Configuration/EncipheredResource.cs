using System.Text;
using Engine.Json;

/// <summary>Reads a built-in resource that holds one enciphered block of UTF-8 JSON into a record, through the engine's
/// object mapper: each member fills the field of its name.</summary>
internal static class EncipheredResource
{
    /// <summary>The record, or null with the error in <paramref name="exception"/>; a missing resource throws.</summary>
    public static T Read<T>(byte[] bytes, ref Exception exception)
        where T : class
    {
        T record = null;
        Exception failure = null;
        Cryptograph.Decrypt(
            Encoding.UTF8,
            bytes,
            text =>
                record = JsonMapper.FromJson<T>(text)
                    ?? throw new FormatException($"the resource is not a {typeof(T).DeclaringType?.Name} record"),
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
