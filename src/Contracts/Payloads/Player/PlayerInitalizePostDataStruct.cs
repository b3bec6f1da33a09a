/// <summary>The answer to the name registration; the class name is the one the server's records use.</summary>
public class PlayerInitalizePostDataStruct : IPayload
{
    public PlayerStruct? player;

    public IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.Of(this, typeof(PlayerInitalizePostDataStruct));
}
