/*
 * Turns the JSON text of a resource into a RepositoryCluster. Load fetches the text and hands it
 * to Parse, which reads the settings and passes each element of repositoryCollection to
 * ReadRepository, where the manifest and the bundle side each get a domain from ReadDomain. Array
 * order becomes the repository index, so a later element wins lookups by identifier. Missing text
 * and number settings fall back to "" and 0, while a missing array, manifest, bundle or domain
 * object throws. The result has no manager yet; RepositoryCluster.Setup adds it and initializes
 * the repositories.
 */
using System.Text.Json;
using Engine;

namespace AssetBundleComponent;

/// <summary>
/// Reads the cluster configuration from its JSON resource. Domain kinds are named in the file and resolve through
/// the closed list below, never by searching the program's types.
/// </summary>
public static class RepositoryClusterReader
{
    /// <summary>
    /// The kind in the file must equal the class name, case included. Renaming a domain class
    /// therefore changes what the file has to say, and a new domain class can't be read until it
    /// has an entry here.
    /// </summary>
    private static readonly Dictionary<string, Func<JsonElement, Domain>> DomainKinds = new(StringComparer.Ordinal)
    {
        [nameof(DataDomain)] = json => new DataDomain { directory = Text(json, "directory") },
        [nameof(ProjectDomain)] = json => new ProjectDomain { directory = Text(json, "directory") },
        [nameof(ServerDomain)] = json => new ServerDomain { url = Text(json, "url") },
        [nameof(StreamingAssetsDomain)] = json => new StreamingAssetsDomain { directory = Text(json, "directory") },
        [nameof(RuntimeConfigurationDomain)] = _ => new RuntimeConfigurationDomain(),
    };

    public static RepositoryCluster Load(string resourceName)
    {
        var resource = Resources.Load<TextAsset>(resourceName)
            ?? throw new FileNotFoundException($"The resource {resourceName} is missing.", resourceName);
        return Parse(resource.text);
    }

    public static RepositoryCluster Parse(string json)
    {
        // The elements are views into this document, which is disposed on return. The spreads
        // below run their queries at once; a query left lazy would read a disposed document.
        using var document = JsonDocument.Parse(json);
        var root = document.RootElement;
        // These assignments run after the field initializers of RepositoryCluster, so a file
        // without bundleLoadPipelineSize gives 0, not the 4 declared there.
        return new RepositoryCluster
        {
            manifestPipelineSize = Number(root, "manifestPipelineSize"),
            bundleDownloadPipelineSize = Number(root, "bundleDownloadPipelineSize"),
            bundleLoadPipelineSize = Number(root, "bundleLoadPipelineSize"),
            timeoutCollection =
            [
                .. root.GetProperty("timeoutCollection").EnumerateArray().Select(item => item.GetInt32()),
            ],
            forceTimeoutInterval = Number(root, "forceTimeoutInterval"),
            repositoryCollection =
            [
                .. root.GetProperty("repositoryCollection").EnumerateArray().Select(ReadRepository),
            ],
        };
    }

    private static Repository ReadRepository(JsonElement json)
    {
        var manifest = json.GetProperty("manifest");
        var bundle = json.GetProperty("bundle");
        return new Repository
        {
            identifier = Text(json, "identifier"),
            numberOfBundlesToProgress = Number(json, "numberOfBundlesToProgress"),
            manifestObjectInstantiator = new BinaryManifestObjectInstantiator
            {
                manifestUri = new ManifestUri
                {
                    domain = ReadDomain(manifest.GetProperty("domain")),
                    path = new ManifestPath { format = Text(manifest, "format") },
                },
            },
            bundleObjectInstantiator = new BundleObjectInstantiator
            {
                bundleUri = new BundleUri
                {
                    domain = ReadDomain(bundle.GetProperty("domain")),
                    path = new BundlePath { format = Text(bundle, "format") },
                },
            },
        };
    }

    private static Domain ReadDomain(JsonElement json)
    {
        // A domain without a kind reads as "", which is not in the list, so it ends in the
        // JsonException below.
        var kind = Text(json, "kind");
        return DomainKinds.TryGetValue(kind, out var make)
            ? make(json)
            : throw new JsonException($"The repository cluster names an unknown domain kind \"{kind}\".");
    }

    /// <summary>
    /// Only an absent property gives "": a JSON null comes back as null, and a number or object
    /// throws.
    /// </summary>
    private static string Text(JsonElement json, string name) =>
        json.TryGetProperty(name, out var value) ? value.GetString() : "";

    /// <summary>
    /// Only an absent property gives 0; a string, a null or a fraction such as 2.5 throws.
    /// </summary>
    private static int Number(JsonElement json, string name) =>
        json.TryGetProperty(name, out var value) ? value.GetInt32() : 0;
}
