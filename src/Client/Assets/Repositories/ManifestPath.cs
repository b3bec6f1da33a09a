using System.Globalization;

namespace AssetBundleComponent;

/// <summary>The file-name format of a manifest: {0} is the manifest hash.</summary>
public class ManifestPath
{
    public string format = "manifest_{0}";

    public string GetFileName(string hash) => string.Format(CultureInfo.InvariantCulture, format, hash);

    public string GetWildcardFileName() => string.Format(CultureInfo.InvariantCulture, format, "*");
}
