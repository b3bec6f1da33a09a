using System.Security.Cryptography;
using System.Text;

namespace ContentCompiler.Build;

/// <summary>
/// Remembers compiled objects by the hash of everything they were made from, so a build recompiles only what
/// changed and an unchanged input gives back the very same bytes.
/// </summary>
public sealed class BuildCache
{
    // The compiler's own code and the table schemas it checks against are part of every key: a changed rule or
    // schema makes everything again, so a check added to the compiler also looks at content it passed before.
    private static readonly string Version = string.Join(
        "/",
        "content-1",
        typeof(BuildCache).Assembly.ManifestModule.ModuleVersionId,
        typeof(Contracts.MasterData.SourceTable).Assembly.ManifestModule.ModuleVersionId
    );
    private readonly string folder;

    public BuildCache(string folder)
    {
        this.folder = folder;
        Directory.CreateDirectory(folder);
    }

    public static string KeyOf(string kind, IEnumerable<string> files)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        hash.AppendData(Encoding.UTF8.GetBytes(Version + "\n" + kind + "\n"));
        foreach (var file in files.Order(StringComparer.Ordinal))
        {
            hash.AppendData(Encoding.UTF8.GetBytes(file + "\n"));
            hash.AppendData(File.ReadAllBytes(file));
        }
        return Convert.ToHexStringLower(hash.GetHashAndReset());
    }

    public byte[] Get(string key)
    {
        var path = Path.Combine(folder, key);
        return File.Exists(path) ? File.ReadAllBytes(path) : null;
    }

    public bool Has(string key) => File.Exists(Path.Combine(folder, key));

    public void Put(string key, byte[] data) => Engine.SafeFile.WriteAllBytes(Path.Combine(folder, key), data);
}
