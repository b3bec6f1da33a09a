using System.Security.Cryptography;
using System.Text;

/// <summary>
/// Signs requests with the player id, the shared key, three common headers and the body, through the payment library;
/// makes the signature headers; verifies the server's RSA signature on answers. Nothing it handles is ever logged.
/// </summary>
public sealed class SignatureProvider : ISignatureProvider
{
    public const string SignatureHeader = "NEMOR-SIGNATURE";
    public const string LastSignatureHeader = "NEMOR-LASTSIGNATURE";
    public const string PlayerIdHeader = "NEMOR-PLAYER-ID";
    public const string SidHeader = "NEMOR-SID";
    public const string ResponseSignatureHeader = "signature";

    static readonly string[] SignedHeaders =
    [
        HeaderGenerator.ClientVersionHeader,
        HeaderGenerator.AssetBundleHashHeader,
        HeaderGenerator.ClientTimestampHeader,
    ];

    readonly byte[] AttackParamaeter;
    readonly byte[] DefenseParameter;
    readonly long elapsedSecondsSinceSystemBoot;
    readonly string SERVER_PUBLIC_KEY;

    public SignatureProvider(long elapsedSecondsSinceSystemBoot, SignatureKeys keys)
    {
        this.elapsedSecondsSinceSystemBoot = elapsedSecondsSinceSystemBoot;
        AttackParamaeter = keys.AttackParameter;
        DefenseParameter = keys.DefenseParameter;
        SERVER_PUBLIC_KEY = keys.ServerPublicKey;
    }

    public string? lastSignature { get; set; }

    public string? Sign(IReadOnlyDictionary<string, string> headerCollection, byte[]? bytes)
    {
        var playerId = PlayerId();
        if (string.IsNullOrEmpty(playerId))
            return null;
        var text = new StringBuilder(playerId).Append(SharedKey());
        foreach (var header in SignedHeaders)
            text.Append(headerCollection.GetValueOrDefault(header, ""));
        var signed = Encoding.UTF8.GetBytes(text.ToString());
        if (bytes != null)
            signed = [.. signed, .. bytes];
        return CorvelGameLib.Payment.sign(Convert.ToBase64String(signed));
    }

    public Dictionary<string, string>? GenerateHeaderCollection(string signature)
    {
        var playerId = PlayerId();
        if (string.IsNullOrEmpty(playerId))
            return null;
        return new()
        {
            [SignatureHeader] = signature,
            [LastSignatureHeader] = lastSignature ?? "",
            [PlayerIdHeader] = playerId,
            [SidHeader] =
                playerId + elapsedSecondsSinceSystemBoot.ToString(System.Globalization.CultureInfo.InvariantCulture),
        };
    }

    public bool Verify(IReadOnlyDictionary<string, IReadOnlyList<string>> headers, byte[] bytes)
    {
        var values = headers
            .FirstOrDefault(header =>
                string.Equals(header.Key, ResponseSignatureHeader, StringComparison.OrdinalIgnoreCase)
            )
            .Value;
        if (values is not { Count: > 0 })
            return false;
        try
        {
            var signature = Convert.FromBase64String(values[0]);
            using var rsa = RSA.Create();
            rsa.ImportSubjectPublicKeyInfo(Convert.FromBase64String(SERVER_PUBLIC_KEY), out _);
            return rsa.VerifyData(bytes, signature, HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1);
        }
        catch (FormatException)
        {
            return false;
        }
        catch (CryptographicException)
        {
            return false;
        }
        // No key at all (a setting left out) or no body to check is a failed check too, not a crash of the answer.
        catch (ArgumentException)
        {
            return false;
        }
    }

    static string? PlayerId() => GameData.instance?.authorization?.xuid;

    // Unscrambled only for the moment of signing, so the plain key is never kept.
    string SharedKey()
    {
        var key = new byte[SignatureKeys.ParameterLength];
        for (var i = 0; i < key.Length; i++)
            key[i] = (byte)(AttackParamaeter[i] ^ DefenseParameter[i]);
        return Encoding.UTF8.GetString(key);
    }
}
