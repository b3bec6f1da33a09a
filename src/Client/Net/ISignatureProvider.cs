/// <summary>Signs requests for the game server and checks the server's signature on its answers.</summary>
public interface ISignatureProvider
{
    /// <summary>The signature of the last request answered with a success status; null when there is none.</summary>
    string? lastSignature { get; set; }

    /// <summary>The signature of a request with these common headers and body, or null without a player id.</summary>
    string? Sign(IReadOnlyDictionary<string, string> headerCollection, byte[]? bytes);

    /// <summary>The signature headers for a signed request, or null without a player id.</summary>
    Dictionary<string, string>? GenerateHeaderCollection(string signature);

    /// <summary>True when the response headers carry a valid server signature over the body.</summary>
    bool Verify(IReadOnlyDictionary<string, IReadOnlyList<string>> headers, byte[] bytes);
}
