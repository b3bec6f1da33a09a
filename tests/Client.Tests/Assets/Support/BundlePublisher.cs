using AssetBundleComponent;
using Engine;

namespace Client.Tests.Assets.Support;

/// <summary>Writes test bundles and their manifest the way the content build lays them out.</summary>
static class BundlePublisher
{
    /// <summary>Writes bundles and their manifest into a folder; returns the manifest key.</summary>
    public static Hash128 Publish(string folder, params FakeBundle[] bundles)
    {
        Directory.CreateDirectory(folder);
        var entries = new List<BinaryManifestEntry>();
        foreach (var bundle in bundles)
        {
            var bytes = bundle.Bytes();
            var hash = Hash128.Compute(bytes);
            var path = bundle.identifier.Replace('/', '_');
            File.WriteAllBytes(Path.Combine(folder, $"{path}_{hash}"), bytes);
            entries.Add(
                new BinaryManifestEntry
                {
                    identifier = bundle.identifier,
                    path = path,
                    hash = hash,
                    length = bytes.Length,
                    dependencies = bundle.dependencies,
                }
            );
        }
        var manifest = BundleArchive.Write([new BundleEntry("Manifest", "bytes", ManifestEntryWriter.Write(entries))]);
        var key = Hash128.Compute(manifest);
        File.WriteAllBytes(Path.Combine(folder, $"manifest_{key}"), manifest);
        return key;
    }
}
