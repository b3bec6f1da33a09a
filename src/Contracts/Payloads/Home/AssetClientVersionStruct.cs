/// <summary>
/// Holds one hash string for the asset bundles, null until something sets it.
/// </summary>
public class AssetClientVersionStruct : IPayload
{
    public string? asset_bundle_hash;

    public IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.Of(this, typeof(AssetClientVersionStruct));
}
