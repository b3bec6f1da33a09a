namespace Engine;

/// <summary>What came back for one send: status line, headers and body; <see cref="None"/> when nothing did.</summary>
internal sealed record HttpOutcome(
    int status,
    string reason,
    IReadOnlyList<KeyValuePair<string, string>> headers,
    byte[] body
)
{
    public static readonly HttpOutcome None = new(0, "", [], []);
}
