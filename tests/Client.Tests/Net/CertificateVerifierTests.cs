/*
 * Checks which certificate chains ServerCertificateVerifyer accepts for a given list of pinned
 * thumbprints. Certificate makes throwaway self-signed certificates, so the chains are plain lists
 * whose members do not sign one another.
 */
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;

namespace Client.Tests.Net;

public sealed class CertificateVerifierTests
{
    static X509Certificate2 Certificate(string name)
    {
        using var key = RSA.Create(1024);
        var request = new CertificateRequest("CN=" + name, key, HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1);
        var now = new DateTimeOffset(2026, 1, 1, 0, 0, 0, TimeSpan.Zero);
        return request.CreateSelfSigned(now, now.AddYears(1));
    }

    [Fact]
    public void AChainIsAcceptedWhenAnyOfItsCertificatesIsPinned()
    {
        using X509Certificate2 leaf = Certificate("leaf"),
            intermediate = Certificate("intermediate");
        // Only the intermediate is pinned, so the leaf passes in its company and fails alone; the
        // null and empty entries must neither match nor throw.
        var verifier = new ServerCertificateVerifyer([null, "", intermediate.Thumbprint]);

        Assert.True(verifier.IsValid(null, [leaf, intermediate]));
        Assert.False(verifier.IsValid(null, [leaf]));
    }

    [Fact]
    public void ThumbprintsCompareExactlyAndEmptyTextsPinNothing()
    {
        using var leaf = Certificate("leaf");

        Assert.False(new ServerCertificateVerifyer(["", ""]).IsValid(null, [leaf]));
        // Thumbprint gives upper-case hex digits, so the lower-cased text of the same certificate
        // must not match.
        Assert.False(new ServerCertificateVerifyer([leaf.Thumbprint.ToLowerInvariant()]).IsValid(null, [leaf]));
    }
}
