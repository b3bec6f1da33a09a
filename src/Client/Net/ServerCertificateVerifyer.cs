using System.Security.Cryptography.X509Certificates;

/// <summary>Accepts a server certificate chain when one of its certificates has a thumbprint from a fixed list.</summary>
public sealed class ServerCertificateVerifyer
{
    /// <summary>The text with which a failed secure connection is reported as an input/output error.</summary>
    public static readonly string TLS_ERROR_MESSAGE = "Internal TLS error, this could be an attack";

    readonly string[] fingerPrintCollection;

    public ServerCertificateVerifyer(IEnumerable<string?> fingerPrints) =>
        fingerPrintCollection = [.. fingerPrints.Where(print => !string.IsNullOrEmpty(print)).Select(print => print!)];

    /// <summary>True when a certificate of the chain, in order, has an accepted SHA-1 thumbprint (upper-case
    /// hexadecimal, compared exactly). The address is not looked at.</summary>
    public bool IsValid(Uri? targetUri, IEnumerable<X509Certificate2> certs) =>
        certs.Any(cert => fingerPrintCollection.Contains(cert.Thumbprint, StringComparer.Ordinal));
}
