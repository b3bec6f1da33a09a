/// <summary>
/// Envelope for the weekly receive outcome, with the next mission, gem and player inside the
/// nullable data record.
/// </summary>
public class WeeklyMissionReceiveSuccessResponsePayload : SuccessResponsePayload
{
    public WeeklyMissionReceiveDataStruct? data;

    public override IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.After(base.GetNameValueCollection(), this, typeof(WeeklyMissionReceiveSuccessResponsePayload));
}
