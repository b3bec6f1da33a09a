/// <summary>
/// Sends the name to register for a player, after the pairs of RequestPayload.
/// </summary>
public class PlayerInitializePostRequestPayload : RequestPayload
{
    public string? name;

    public override IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.After(base.GetNameValueCollection(), this, typeof(PlayerInitializePostRequestPayload));
}
