/// <summary>The envelope that every response body carries.</summary>
public class ResponsePayload : IPayload
{
    public const int SuccessCode = 200;
    public const int WarningCode = 300;

    /// <summary>200 success, 300 warning, any other value a failure.</summary>
    public int code;

    public virtual IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.Of(this, typeof(ResponsePayload));
}
