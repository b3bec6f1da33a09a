namespace AssetBundleComponent;

/// <summary>The download manifest named by the content hash of the last start (or client-version) answer.</summary>
public class ServerDownloadManifestKeyFactory : DownloadManifestKeyFactory
{
    public override IManifestKey CreateManifestKey()
    {
        var key = new JsonManifestKey();
        key.hash128 = GameData.instance.start.hash;
        return key;
    }
}
