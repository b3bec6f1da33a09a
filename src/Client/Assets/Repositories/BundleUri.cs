/*
 * Turns platform, entry path and hash into the absolute address of a bundle, using the domain for
 * the base and BundlePath for the file name.
 */
namespace AssetBundleComponent;

/// <summary>Composes bundle addresses: file name resolved against the platform folder of the domain.</summary>
public class BundleUri
{
    public Domain domain;
    public BundlePath path;

    /// <summary>
    /// The closing slash matters: without it, resolving a file name would replace the platform
    /// folder instead of going below it.
    /// </summary>
    public Uri GetPlatformPath(string platform) => new(domain.domain, platform + "/");

    public string GetFileName(string signature, string hash) => path.GetFileName(signature, hash);

    /// <summary>
    /// For platform "win", path "ui/menu" and hash "ab12", the default format gives
    /// "win/ui/menu_ab12" below the domain.
    /// </summary>
    public string GetFilePath(string platform, string signature, string hash) =>
        new Uri(GetPlatformPath(platform), GetFileName(signature, hash)).AbsoluteUri;

    public string GetWildcardFilePath(string platform) =>
        new Uri(GetPlatformPath(platform), path.GetWildcardFileName()).AbsoluteUri;
}
