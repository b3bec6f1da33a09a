/// <summary>
/// Answers the name registration, returning the player inside data, after the base response's
/// pairs.
/// </summary>
public class PlayerInitializePostSuccessResponsePayload : SuccessResponsePayload
{
    public PlayerInitalizePostDataStruct? data;

    public override IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.After(base.GetNameValueCollection(), this, typeof(PlayerInitializePostSuccessResponsePayload));
}
