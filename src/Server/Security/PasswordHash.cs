using System.Security.Cryptography;
using System.Text;

namespace Server.Security;

/// <summary>Take-over passwords are kept only as salted PBKDF2 hashes.</summary>
static class PasswordHash
{
    const int SaltBytes = 16;
    const int HashBytes = 32;
    const int Iterations = 100_000;
    const char Separator = ':';

    public static string Make(string password)
    {
        var salt = RandomNumberGenerator.GetBytes(SaltBytes);
        return Convert.ToBase64String(salt) + Separator + Convert.ToBase64String(Derive(password, salt));
    }

    public static bool Matches(string stored, string password)
    {
        var parts = stored.Split(Separator);
        if (parts.Length != 2)
            return false;
        var expected = Convert.FromBase64String(parts[1]);
        return CryptographicOperations.FixedTimeEquals(expected, Derive(password, Convert.FromBase64String(parts[0])));
    }

    static byte[] Derive(string password, byte[] salt) =>
        Rfc2898DeriveBytes.Pbkdf2(
            Encoding.UTF8.GetBytes(password),
            salt,
            Iterations,
            HashAlgorithmName.SHA256,
            HashBytes
        );
}
