using System.Text;
using Engine.Json;

/// <summary>Records as UTF-8 JSON, one member per public field named as the field, base fields first.</summary>
public sealed class JsonDescriptor : IDescriptor
{
    static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public byte[]? Encode<T>(T record)
    {
        // No record is nothing to encode; the composer reports it as a failed encoding.
        if (record is null)
            return null;
        try
        {
            return StrictUtf8.GetBytes(JsonMapper.ToJson(record));
        }
        catch (ArgumentException)
        {
            // A value JSON cannot hold, such as a float that is not finite.
            return null;
        }
        catch (InvalidOperationException)
        {
            // A record that nests itself, which the writer stops at its depth limit.
            return null;
        }
    }

    public T? Decode<T>(byte[] bytes)
        where T : class
    {
        // No body at all is as undecodable as an empty one.
        if (bytes is null)
            return null;
        string text;
        try
        {
            text = StrictUtf8.GetString(bytes);
        }
        catch (DecoderFallbackException)
        {
            return null;
        }
        return JsonMapper.FromJson<T>(text);
    }
}
