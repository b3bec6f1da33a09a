namespace AssetBundleComponent;

/// <summary>A download manifest named by a shipped resource; kept for local content work, never installed.</summary>
public class LocalDownloadManifestKeyFactory : DownloadManifestKeyFactory
{
    public const string ResourceFormat = "ManifestKey/Download/{0}";

    public override IManifestKey CreateManifestKey() => ManifestKeyResource.Read(ResourceFormat);
}
