using System.Security.Cryptography;
using System.Text;

/// <summary>
/// The payment library's signature of a text: HMAC-SHA256 under the installation's signing key, in Base64. The
/// library's stand-in makes it and the local server checks it, so both use this one definition.
/// </summary>
public static class PaymentSignature
{
    public static string Sign(byte[] key, string text) =>
        Convert.ToBase64String(HMACSHA256.HashData(key, Encoding.UTF8.GetBytes(text)));

    /// <summary>True when <paramref name="signature"/> is the signature of <paramref name="text"/>; compared in
    /// constant time.</summary>
    public static bool Matches(byte[] key, string text, string signature)
    {
        var expected = Encoding.ASCII.GetBytes(Sign(key, text));
        var given = Encoding.ASCII.GetBytes(signature);
        return CryptographicOperations.FixedTimeEquals(expected, given);
    }
}
