/// <summary>
/// Answers the expand request, its result in data, which follows the base response's pairs.
/// </summary>
public class PlayerExpandSuccessResponsePayload : SuccessResponsePayload
{
    public PlayerExpandDataStruct? data;

    public override IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.After(base.GetNameValueCollection(), this, typeof(PlayerExpandSuccessResponsePayload));
}
