/// <summary>The base of every success record.</summary>
public class SuccessResponsePayload : ResponsePayload
{
    /// <summary>The server's clock when it answered, in whole seconds since 1970-01-01 00:00:00 UTC.</summary>
    public int server_time;

    public override IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.After(base.GetNameValueCollection(), this, typeof(SuccessResponsePayload));
}
