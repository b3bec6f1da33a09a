namespace CorvelGameLib;

/// <summary>The platform payment library.</summary>
public static partial class Payment
{
    /// <summary>The library's signing operation; until the platform service is in place nothing can be signed.</summary>
    public static Func<string, string?> signer = _ => null;

    /// <summary>The library's signature of the given text, passed through unchanged. Synchronous.</summary>
    public static string? sign(string text) => signer(text);
}
