/// <summary>
/// Envelope for the daily mission list; receiving rewards answers with
/// DailyMissionReceiveSuccessResponsePayload.
/// </summary>
public class DailyMissionSuccessResponsePayload : SuccessResponsePayload
{
    public DailyMissionDataStruct? data;

    public override IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.After(base.GetNameValueCollection(), this, typeof(DailyMissionSuccessResponsePayload));
}
