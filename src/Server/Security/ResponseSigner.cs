using System.Security.Cryptography;

namespace Server.Security;

/// <summary>Signs answer bodies with the installation's private key: RSASSA-PKCS1-v1_5 over SHA-256, in Base64.</summary>
sealed class ResponseSigner : IDisposable
{
    public const string Header = "signature";

    readonly RSA rsa = RSA.Create();

    public ResponseSigner(byte[] pkcs8PrivateKey) => rsa.ImportPkcs8PrivateKey(pkcs8PrivateKey, out _);

    public string Sign(byte[] body) =>
        Convert.ToBase64String(rsa.SignData(body, HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1));

    public void Dispose() => rsa.Dispose();
}
