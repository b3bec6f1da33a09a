/// <summary>
/// Asks for a favorite change on one gear; it carries the id alone, with no on or off value.
/// </summary>
public class GearFavoritePostRequestPayload : RequestPayload
{
    public uint gear_id;

    public override IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.After(base.GetNameValueCollection(), this, typeof(GearFavoritePostRequestPayload));
}
