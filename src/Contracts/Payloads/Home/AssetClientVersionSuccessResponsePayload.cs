/// <summary>
/// Wraps the asset bundle hash in the success envelope, so a reader must check both data and the
/// hash for null.
/// </summary>
public class AssetClientVersionSuccessResponsePayload : SuccessResponsePayload
{
    public AssetClientVersionStruct? data;

    public override IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.After(base.GetNameValueCollection(), this, typeof(AssetClientVersionSuccessResponsePayload));
}
