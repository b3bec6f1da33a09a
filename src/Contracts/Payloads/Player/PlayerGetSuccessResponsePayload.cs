/// <summary>
/// Answers the player fetch, with the PlayerStruct one level down, inside data.
/// </summary>
public class PlayerGetSuccessResponsePayload : SuccessResponsePayload
{
    public PlayerGetDataStruct? data;

    public override IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.After(base.GetNameValueCollection(), this, typeof(PlayerGetSuccessResponsePayload));
}
