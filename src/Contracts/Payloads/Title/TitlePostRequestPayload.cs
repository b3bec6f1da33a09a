/// <summary>
/// Sends the id of one title, after the pairs of RequestPayload.
/// </summary>
public class TitlePostRequestPayload : RequestPayload
{
    public uint title_id;

    public override IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.After(base.GetNameValueCollection(), this, typeof(TitlePostRequestPayload));
}
