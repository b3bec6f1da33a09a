/// <summary>
/// Answers an event request; data is yielded whole, so its points and ranking are not separate
/// pairs.
/// </summary>
public class EventSuccessResponsePayload : SuccessResponsePayload
{
    public EventDataStruct? data;

    public override IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.After(base.GetNameValueCollection(), this, typeof(EventSuccessResponsePayload));
}
