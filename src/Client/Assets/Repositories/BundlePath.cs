using System.Globalization;

namespace AssetBundleComponent;

/// <summary>The file-name format of a bundle: {0} is the entry path, {1} the content hash.</summary>
public class BundlePath
{
    public string format = "{0}_{1}";

    public string GetFileName(string path, string hash) =>
        string.Format(CultureInfo.InvariantCulture, format, path, hash);

    public string GetWildcardFileName() => string.Format(CultureInfo.InvariantCulture, format, "*", "*");
}
