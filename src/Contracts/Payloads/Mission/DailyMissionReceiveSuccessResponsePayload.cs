/// <summary>
/// Envelope for the daily receive outcome; success of the call still leaves failed ids possible
/// inside data.
/// </summary>
public class DailyMissionReceiveSuccessResponsePayload : SuccessResponsePayload
{
    public DailyMissionReceiveDataStruct? data;

    public override IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.After(base.GetNameValueCollection(), this, typeof(DailyMissionReceiveSuccessResponsePayload));
}
