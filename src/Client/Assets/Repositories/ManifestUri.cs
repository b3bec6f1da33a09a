namespace AssetBundleComponent;

/// <summary>Composes manifest addresses: file name resolved against the platform folder of the domain.</summary>
public class ManifestUri
{
    public Domain domain;
    public ManifestPath path;

    public Uri GetPlatformPath(string platform) => new(domain.domain, platform + "/");

    public string GetFileName(string hash) => path.GetFileName(hash);

    public string GetFilePath(string platform, string hash) =>
        new Uri(GetPlatformPath(platform), GetFileName(hash)).AbsoluteUri;

    public string GetWildcardFilePath(string platform) =>
        new Uri(GetPlatformPath(platform), path.GetWildcardFileName()).AbsoluteUri;
}
