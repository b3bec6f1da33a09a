/// <summary>
/// Answers a fetch of several players, where PlayerGetSuccessResponsePayload carries a single one.
/// </summary>
public class PlayersGetSuccessResponsePayload : SuccessResponsePayload
{
    public PlayersGetDataStruct? data;

    public override IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.After(base.GetNameValueCollection(), this, typeof(PlayersGetSuccessResponsePayload));
}
