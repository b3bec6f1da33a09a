using Engine;

namespace AssetBundleComponent;

/// <summary>A manifest key read from JSON of the form {"hash": "32 hex digits"}; it carries no checksum or length.</summary>
public class JsonManifestKey : IManifestKey
{
    public string hash = "";

    public Hash128 hash128
    {
        get => Hash128.Parse(hash);
        set => hash = value.ToString();
    }

    public uint crc => 0;

    public long length => 0;
}
