/// <summary>
/// Asks to remove the favorite mark from one VEK, given by id.
/// </summary>
public class VEKUnFavoritePostRequestPayload : RequestPayload
{
    public uint vek_id;

    public override IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.After(base.GetNameValueCollection(), this, typeof(VEKUnFavoritePostRequestPayload));
}
