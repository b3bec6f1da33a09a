/// <summary>Turns records into body bytes and back.</summary>
public interface IDescriptor
{
    /// <summary>The record's bytes, or null when it cannot be encoded.</summary>
    byte[]? Encode<T>(T record);

    /// <summary>A new record read from the bytes, or null when they do not hold one.</summary>
    T? Decode<T>(byte[] bytes)
        where T : class;
}
