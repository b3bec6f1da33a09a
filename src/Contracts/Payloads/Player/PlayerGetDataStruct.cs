/// <summary>
/// Wraps the single player record that PlayerGetSuccessResponsePayload carries as its data.
/// </summary>
public class PlayerGetDataStruct : IPayload
{
    public PlayerStruct? player;

    public IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.Of(this, typeof(PlayerGetDataStruct));
}
