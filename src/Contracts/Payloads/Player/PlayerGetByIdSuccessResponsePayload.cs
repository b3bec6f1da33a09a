/// <summary>
/// Answers a lookup of one player by id, placing data after the base response's pairs.
/// </summary>
public class PlayerGetByIdSuccessResponsePayload : SuccessResponsePayload
{
    public PlayerGetByIdDataStruct? data;

    public override IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.After(base.GetNameValueCollection(), this, typeof(PlayerGetByIdSuccessResponsePayload));
}
