/// <summary>
/// Wraps the list of players that PlayersGetSuccessResponsePayload carries as its data.
/// </summary>
public class PlayersGetDataStruct : IPayload
{
    public PlayerStruct[]? players;

    public IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.Of(this, typeof(PlayersGetDataStruct));
}
