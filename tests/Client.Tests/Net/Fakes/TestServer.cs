/*
 * Builds HttpResponse values in memory, signed or not, with an RSA key pair made for each
 * instance. ApiContext hands the public key to the client's SignatureProvider, so answers from the
 * same instance verify.
 */
using System.Security.Cryptography;
using System.Text;

namespace Client.Tests.Net.Fakes;

/// <summary>Answers as the game server would: bodies signed with the server's private key.</summary>
sealed class TestServer : IDisposable
{
    readonly RSA key = RSA.Create(1024);

    public string PublicKey => Convert.ToBase64String(key.ExportSubjectPublicKeyInfo());

    public string SignatureOf(byte[] body) =>
        Convert.ToBase64String(key.SignData(body, HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1));

    public HttpResponse Signed(string json, int status = 200) => Answer(json, status, signatureOf: json);

    public HttpResponse Unsigned(string json, int status = 200, string reason = "OK") =>
        new(status, reason, new Dictionary<string, IReadOnlyList<string>>(), Encoding.UTF8.GetBytes(json));

    /// <summary>
    /// Body and signed text are separate so that they can differ: Answer("{}", 200, "[]") carries a
    /// genuine signature that does not match its body.
    /// </summary>
    public HttpResponse Answer(string json, int status, string signatureOf) =>
        new(
            status,
            "OK",
            new Dictionary<string, IReadOnlyList<string>>
            {
                ["Signature"] = [SignatureOf(Encoding.UTF8.GetBytes(signatureOf))],
            },
            Encoding.UTF8.GetBytes(json)
        );

    public void Dispose() => key.Dispose();
}
