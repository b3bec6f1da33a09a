/// <summary>
/// Envelope for a weekly mission draw; progress comes separately, through
/// WeeklyMissionSuccessResponsePayload.
/// </summary>
public class WeeklyMissionDrawSuccessResponsePayload : SuccessResponsePayload
{
    public WeeklyMissionDrawDataStruct? data;

    public override IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.After(base.GetNameValueCollection(), this, typeof(WeeklyMissionDrawSuccessResponsePayload));
}
