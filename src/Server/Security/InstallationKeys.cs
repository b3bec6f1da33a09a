using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Server.Hosting;

/// <summary>
/// The keys of one installation, made on first start and kept beside the server's data: the key shared with the
/// client's request signer, the key of the payment library's request signatures, and the private key that signs every
/// answer. The client receives its halves as settings (<see cref="ClientSettings"/>).
/// </summary>
public sealed class InstallationKeys
{
    public const int SharedKeyLength = 16;
    const int SigningKeyLength = 32;
    const int ResponseKeyBits = 2048;
    const string SharedKeyAlphabet = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789";

    InstallationKeys(string sharedKey, byte[] signingKey, byte[] responseKey)
    {
        SharedKey = sharedKey;
        SigningKey = signingKey;
        ResponseKey = responseKey;
    }

    /// <summary>The shared text key, ASCII, <see cref="SharedKeyLength"/> characters.</summary>
    public string SharedKey { get; }

    /// <summary>The key of the payment library's signatures over request texts.</summary>
    public byte[] SigningKey { get; }

    /// <summary>The answer-signing RSA key as PKCS#8.</summary>
    public byte[] ResponseKey { get; }

    public static InstallationKeys Generate()
    {
        var shared = RandomNumberGenerator.GetString(SharedKeyAlphabet, SharedKeyLength);
        using var rsa = RSA.Create(ResponseKeyBits);
        return new(shared, RandomNumberGenerator.GetBytes(SigningKeyLength), rsa.ExportPkcs8PrivateKey());
    }

    /// <summary>The keys stored in <paramref name="path"/>, made and stored there first when the file is absent.</summary>
    /// <exception cref="ServerDataDamagedException">The file is there but holds no whole set of keys; it is left as it
    /// is, since new keys would not be the ones the players' records and the client's settings were made with.</exception>
    public static InstallationKeys LoadOrCreate(string path)
    {
        if (File.Exists(path))
            return Load(path);
        var keys = Generate();
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var temporary = path + ".tmp";
        // Readable by the owner alone from the start, and on the disk before it takes the file's name: a power cut
        // must not leave an empty key file, which the next start would refuse.
        File.Delete(temporary);
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        using (var stream = new FileStream(temporary, options))
        {
            stream.Write(Encoding.UTF8.GetBytes(keys.Write()));
            stream.Flush(flushToDisk: true);
        }
        File.Move(temporary, path, overwrite: true);
        return keys;
    }

    /// <summary>The client's settings: the shared key as two scrambled halves, the answer key's public half and the
    /// signing key, each Base64.</summary>
    public ClientKeySettings ClientSettings()
    {
        var plain = Encoding.ASCII.GetBytes(SharedKey);
        var mask = RandomNumberGenerator.GetBytes(plain.Length);
        var scrambled = new byte[plain.Length];
        for (var i = 0; i < plain.Length; i++)
            scrambled[i] = (byte)(plain[i] ^ mask[i]);
        using var rsa = RSA.Create();
        rsa.ImportPkcs8PrivateKey(ResponseKey, out _);
        return new(
            Convert.ToBase64String(scrambled),
            Convert.ToBase64String(mask),
            Convert.ToBase64String(rsa.ExportSubjectPublicKeyInfo()),
            Convert.ToBase64String(SigningKey)
        );
    }

    string Write() =>
        JsonSerializer.Serialize(
            new StoredKeys(SharedKey, Convert.ToBase64String(SigningKey), Convert.ToBase64String(ResponseKey))
        );

    static InstallationKeys Load(string path)
    {
        try
        {
            return Read(File.ReadAllText(path));
        }
        catch (Exception damage)
            when (damage is JsonException or FormatException or InvalidDataException or CryptographicException)
        {
            throw new ServerDataDamagedException(Path.GetFullPath(path), "key file", damage.Message, damage);
        }
    }

    static InstallationKeys Read(string text)
    {
        var stored = JsonSerializer.Deserialize<StoredKeys>(text) ?? throw new InvalidDataException("it holds no keys");
        if (stored.shared is null || stored.signing is null || stored.response is null)
            throw new InvalidDataException("a key is missing");
        if (stored.shared.Length != SharedKeyLength || stored.shared.Any(c => !SharedKeyAlphabet.Contains(c)))
            throw new InvalidDataException("the shared key is not one this server makes");
        var signing = Convert.FromBase64String(stored.signing);
        if (signing.Length != SigningKeyLength)
            throw new InvalidDataException("the signing key has the wrong length");
        var response = Convert.FromBase64String(stored.response);
        // The answer key must load and sign what its public half verifies: a damaged one would otherwise show only
        // as answers the client refuses.
        using (var rsa = RSA.Create())
        {
            rsa.ImportPkcs8PrivateKey(response, out _);
            var probe = Encoding.ASCII.GetBytes(SharedKeyAlphabet);
            var signature = rsa.SignData(probe, HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1);
            if (!rsa.VerifyData(probe, signature, HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1))
                throw new InvalidDataException("the answer key does not verify its own signature");
        }
        return new(stored.shared, signing, response);
    }

    sealed record StoredKeys(string shared, string signing, string response);
}
