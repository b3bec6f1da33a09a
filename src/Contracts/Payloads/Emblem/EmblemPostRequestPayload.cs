/// <summary>
/// Asks to set an emblem; its one pair, emblem_id, is present even when the value is 0.
/// </summary>
public class EmblemPostRequestPayload : RequestPayload
{
    public uint emblem_id;

    public override IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.After(base.GetNameValueCollection(), this, typeof(EmblemPostRequestPayload));
}
