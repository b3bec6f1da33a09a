using System.Globalization;
using Engine;

namespace AssetBundleComponent;

/// <summary>Reads a manifest key from the JSON resource named by a format over the running platform.</summary>
internal static class ManifestKeyResource
{
    public static IManifestKey Read(string format)
    {
        var path = string.Format(CultureInfo.InvariantCulture, format, Application.platform);
        var resource = Resources.Load<TextAsset>(path);
        if (resource is null)
            throw new FileNotFoundException($"The manifest key resource {path} is missing.", path);
        var key = Engine.Json.JsonMapper.FromJson<JsonManifestKey>(resource.text);
        if (key is null || !key.hash128.isValid)
            throw new ManifestFormatException($"The manifest key resource {path} holds no hash.");
        return key;
    }
}
