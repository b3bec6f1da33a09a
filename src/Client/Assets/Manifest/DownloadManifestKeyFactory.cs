namespace AssetBundleComponent;

/// <summary>Gives the key of the download manifest; the installed factory asks the game server's answer.</summary>
public abstract class DownloadManifestKeyFactory
{
    public static DownloadManifestKeyFactory instance = new ServerDownloadManifestKeyFactory();

    public static IManifestKey Instantiate() => instance.CreateManifestKey();

    public abstract IManifestKey CreateManifestKey();
}
