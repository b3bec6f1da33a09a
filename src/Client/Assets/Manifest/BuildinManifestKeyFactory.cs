using Engine;

namespace AssetBundleComponent;

/// <summary>The key of the built-in manifest, shipped as a resource for each platform.</summary>
public static class BuildinManifestKeyFactory
{
    public const string ResourceFormat = "ManifestKey/Buildin/{0}";

    public static IManifestKey Instantiate() => ManifestKeyResource.Read(ResourceFormat);
}
