using System.Text;
using Microsoft.AspNetCore.Http;

namespace Server.Security;

/// <summary>
/// Checks a signed request: the payment library's signature over the player id, the shared key, three common headers
/// and the body, as the client's request signer makes it.
/// </summary>
sealed class RequestAuthenticator(Hosting.InstallationKeys keys)
{
    public const string SignatureHeader = "NEMOR-SIGNATURE";
    public const string LastSignatureHeader = "NEMOR-LASTSIGNATURE";
    public const string PlayerIdHeader = "NEMOR-PLAYER-ID";
    public const string SidHeader = "NEMOR-SID";
    public const string ClientVersionHeader = "NEMOR-CLIENT-VERSION";
    public const string AssetBundleHashHeader = "NEMOR-ASSETBUNDLE-HASH";
    public const string ClientTimestampHeader = "NEMOR-CLIENT-TIMESTAMP";

    /// <summary>Whether the request carries a signature at all.</summary>
    public static bool IsSigned(HttpRequest request) =>
        !string.IsNullOrEmpty(request.Headers[SignatureHeader].ToString());

    /// <summary>The player id that a valid signature vouches for, or null when the signature does not hold.</summary>
    public string? Authenticate(HttpRequest request, byte[] body)
    {
        var playerId = request.Headers[PlayerIdHeader].ToString();
        var signature = request.Headers[SignatureHeader].ToString();
        if (playerId.Length == 0 || signature.Length == 0)
            return null;
        var text = new StringBuilder(playerId)
            .Append(keys.SharedKey)
            .Append(request.Headers[ClientVersionHeader].ToString())
            .Append(request.Headers[AssetBundleHashHeader].ToString())
            .Append(request.Headers[ClientTimestampHeader].ToString());
        byte[] signed = [.. Encoding.UTF8.GetBytes(text.ToString()), .. body];
        return PaymentSignature.Matches(keys.SigningKey, Convert.ToBase64String(signed), signature) ? playerId : null;
    }
}
