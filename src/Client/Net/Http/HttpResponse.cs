/// <summary>What the server answered to one transfer.</summary>
public sealed class HttpResponse(
    int statusCode,
    string statusMessage,
    IReadOnlyDictionary<string, IReadOnlyList<string>> headers,
    byte[] data
)
{
    public int StatusCode { get; } = statusCode;

    /// <summary>The reason phrase of the status line.</summary>
    public string StatusMessage { get; } = statusMessage;

    /// <summary>Response headers; names compare without regard to case.</summary>
    public IReadOnlyDictionary<string, IReadOnlyList<string>> Headers { get; } =
        new Dictionary<string, IReadOnlyList<string>>(headers, StringComparer.OrdinalIgnoreCase);

    public byte[] Data { get; } = data;

    public bool IsSuccessStatusCode => StatusCode is >= 200 and <= 299;
}
