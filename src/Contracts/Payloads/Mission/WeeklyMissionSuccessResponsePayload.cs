/// <summary>
/// Envelope for the weekly progress list; drawing, receiving and retiring each have an answer type
/// of their own.
/// </summary>
public class WeeklyMissionSuccessResponsePayload : SuccessResponsePayload
{
    public WeeklyMissionDataStruct? data;

    public override IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.After(base.GetNameValueCollection(), this, typeof(WeeklyMissionSuccessResponsePayload));
}
