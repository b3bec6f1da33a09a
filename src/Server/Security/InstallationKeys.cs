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
    public static InstallationKeys LoadOrCreate(string path)
    {
        if (File.Exists(path))
            return Read(File.ReadAllText(path));
        var keys = Generate();
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var temporary = path + ".tmp";
        File.WriteAllText(temporary, keys.Write());
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(temporary, UnixFileMode.UserRead | UnixFileMode.UserWrite);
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

    static InstallationKeys Read(string text)
    {
        var stored = JsonSerializer.Deserialize<StoredKeys>(text)
            ?? throw new InvalidDataException("The installation key file is empty.");
        if (stored.shared.Length != SharedKeyLength)
            throw new InvalidDataException("The installation key file holds a shared key of the wrong length.");
        return new(stored.shared, Convert.FromBase64String(stored.signing), Convert.FromBase64String(stored.response));
    }

    sealed record StoredKeys(string shared, string signing, string response);
}
