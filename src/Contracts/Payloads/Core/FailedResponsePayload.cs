/// <summary>The answer to a request that the server refused with a warning (code 300) or failed.</summary>
public class FailedResponsePayload : ResponsePayload
{
    /// <summary>The id of the server's message for this answer.</summary>
    public uint message;

    public override IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.After(base.GetNameValueCollection(), this, typeof(FailedResponsePayload));
}
