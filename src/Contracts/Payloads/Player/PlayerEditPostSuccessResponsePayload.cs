/// <summary>
/// Envelope for the outcome of a profile edit, with the player record inside the nullable data.
/// </summary>
public class PlayerEditPostSuccessResponsePayload : SuccessResponsePayload
{
    public PlayerEditPostDataStruct? data;

    public override IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.After(base.GetNameValueCollection(), this, typeof(PlayerEditPostSuccessResponsePayload));
}
