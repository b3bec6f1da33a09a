/// <summary>
/// Edits the player's name and comment; both are nullable, so either can be left unset.
/// </summary>
public class PlayerEditPostRequestPayload : RequestPayload
{
    public string? name;
    public string? comment;

    public override IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.After(base.GetNameValueCollection(), this, typeof(PlayerEditPostRequestPayload));
}
