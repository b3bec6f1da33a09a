using System.Text;
using AssetBundleComponent;
using Engine;

namespace ContentCompiler.Build;

/// <summary>
/// Packs compiled objects into bundles and writes both repositories with their manifests, the built-in manifest
/// key and the cluster configuration. A bundle's file name carries its content hash, so a transfer of it is shared
/// and cached by that hash. Files that did not change are left alone; files no longer produced are removed.
/// </summary>
public sealed class RepositoryPublisher
{
    public const string Platform = "Desktop";
    public const string BundleFormat = "{0}_{1}";
    public const string ManifestFormat = "manifest_{0}";

    private readonly string output;

    public RepositoryPublisher(string outputFolder)
    {
        output = Path.GetFullPath(outputFolder);
    }

    public string BuiltInFolder => Path.Combine(output, "streaming", "bundles", Platform);

    public string DownloadFolder => Path.Combine(output, "server", Platform);

    public string ResourcesFolder => Path.Combine(output, "resources");

    /// <summary>
    /// Writes everything; returns the two manifest keys. A bundle goes to both repositories unless its identifier
    /// starts with one of <paramref name="downloadPrefixes"/> (the download repository only) or of
    /// <paramref name="builtInPrefixes"/> (the built-in repository only).
    /// </summary>
    public (Hash128 builtIn, Hash128 download) Publish(
        IEnumerable<CompiledObject> objects,
        IReadOnlyList<string> downloadPrefixes,
        IReadOnlyList<string> builtInPrefixes
    )
    {
        // Each bundle is packed, hashed and written on its own, so they are done on every core; the manifests list
        // them in the order of their identifiers all the same.
        var groups = objects
            .GroupBy(item => item.bundle, StringComparer.Ordinal)
            .OrderBy(group => group.Key, StringComparer.Ordinal)
            .ToList();
        var bundles = new Bundle[groups.Count];
        Parallel.For(0, groups.Count, index => bundles[index] = new Bundle(groups[index].Key, Pack(groups[index])));
        static bool Listed(IReadOnlyList<string> prefixes, string identifier) =>
            prefixes.Any(prefix => identifier.StartsWith(prefix, StringComparison.Ordinal));
        var builtIn = WriteRepository(
            BuiltInFolder,
            [.. bundles.Where(bundle => !Listed(downloadPrefixes, bundle.identifier))]
        );
        // The game reads a master table from the download cache once the download manifest lists it, so a table
        // loaded only at start-up, before that manifest, must stay out of it to be found afterwards.
        var download = WriteRepository(
            DownloadFolder,
            [.. bundles.Where(bundle => !Listed(builtInPrefixes, bundle.identifier))]
        );
        WriteIfChanged(Path.Combine(ResourcesFolder, "ManifestKey", "Buildin", Platform + ".json"), Key(builtIn));
        WriteIfChanged(Path.Combine(ResourcesFolder, "ManifestKey", "Download", Platform + ".json"), Key(download));
        WriteIfChanged(
            Path.Combine(ResourcesFolder, RepositoryCluster.ResourceName + ".json"),
            Encoding.UTF8.GetBytes(ClusterJson)
        );
        return (builtIn, download);
    }

    // A packed bundle with its hash and checksum, which both repositories' manifests give.
    private sealed class Bundle(string identifier, byte[] bytes)
    {
        public readonly string identifier = identifier;
        public readonly byte[] bytes = bytes;
        public readonly Hash128 hash = Hash128.Compute(bytes);
        public readonly uint crc = Crc32.Compute(bytes);
        public string path => identifier.Replace('/', '_');
        public string name =>
            string.Format(System.Globalization.CultureInfo.InvariantCulture, BundleFormat, path, hash);
    }

    private static byte[] Pack(IEnumerable<CompiledObject> objects) =>
        BundleArchive.Write(
            objects
                .OrderBy(item => item.name, StringComparer.Ordinal)
                .Select(item => new BundleEntry(item.name, item.kind, item.data))
        );

    private static Hash128 WriteRepository(string folder, IReadOnlyList<Bundle> bundles)
    {
        Directory.CreateDirectory(folder);
        Parallel.ForEach(bundles, bundle => WriteIfChanged(Path.Combine(folder, bundle.name), bundle.bytes));
        var written = new HashSet<string>(bundles.Select(bundle => bundle.name), StringComparer.Ordinal);
        var entries = bundles
            .Select(bundle => new BinaryManifestEntry
            {
                identifier = bundle.identifier,
                path = bundle.path,
                hash = bundle.hash,
                crc = bundle.crc,
                length = bundle.bytes.Length,
            })
            .ToList();
        var manifest = BundleArchive.Write([
            new BundleEntry(BinaryManifestObject.Identifier, "bytes", ManifestEntryWriter.Write(entries)),
        ]);
        var key = Hash128.Compute(manifest);
        var manifestName = string.Format(System.Globalization.CultureInfo.InvariantCulture, ManifestFormat, key);
        WriteIfChanged(Path.Combine(folder, manifestName), manifest);
        written.Add(manifestName);
        foreach (var stale in Directory.EnumerateFiles(folder).Where(file => !written.Contains(Path.GetFileName(file))))
            File.Delete(stale);
        return key;
    }

    private static byte[] Key(Hash128 hash) => Encoding.UTF8.GetBytes($"{{\"hash\":\"{hash}\"}}");

    /// <summary>Writes a built-in resource of its own, such as the runtime configuration.</summary>
    public void WriteResource(string file, byte[] bytes) => WriteIfChanged(Path.Combine(ResourcesFolder, file), bytes);

    private static void WriteIfChanged(string path, byte[] bytes)
    {
        if (File.Exists(path) && File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes))
            return;
        SafeFile.WriteAllBytes(path, bytes);
    }

    // Built-in bundles ship beside the program; downloaded ones come from the content host of the configuration.
    private const string ClusterJson = """
        {
          "manifestPipelineSize": 1,
          "bundleDownloadPipelineSize": 4,
          "bundleLoadPipelineSize": 4,
          "timeoutCollection": [20, 30, 60],
          "forceTimeoutInterval": 10,
          "repositoryCollection": [
            {
              "identifier": "Buildin",
              "numberOfBundlesToProgress": 32,
              "manifest": { "domain": { "kind": "StreamingAssetsDomain", "directory": "bundles/" }, "format": "manifest_{0}" },
              "bundle": { "domain": { "kind": "StreamingAssetsDomain", "directory": "bundles/" }, "format": "{0}_{1}" }
            },
            {
              "identifier": "Download",
              "numberOfBundlesToProgress": 32,
              "manifest": { "domain": { "kind": "RuntimeConfigurationDomain" }, "format": "manifest_{0}" },
              "bundle": { "domain": { "kind": "RuntimeConfigurationDomain" }, "format": "{0}_{1}" }
            }
          ]
        }

        """;
}
