/// <summary>
/// Names one gear to unfavourite; gear_id is not nullable, so an unset id reads as 0.
/// </summary>
public class GearUnFavoritePostRequestPayload : RequestPayload
{
    public uint gear_id;

    public override IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.After(base.GetNameValueCollection(), this, typeof(GearUnFavoritePostRequestPayload));
}
