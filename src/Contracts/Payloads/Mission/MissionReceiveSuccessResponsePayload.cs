/// <summary>
/// Envelope for the mission receive outcome; each id's result is found in the arrays of data, not
/// here.
/// </summary>
public class MissionReceiveSuccessResponsePayload : SuccessResponsePayload
{
    public MissionReceiveDataStruct? data;

    public override IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.After(base.GetNameValueCollection(), this, typeof(MissionReceiveSuccessResponsePayload));
}
