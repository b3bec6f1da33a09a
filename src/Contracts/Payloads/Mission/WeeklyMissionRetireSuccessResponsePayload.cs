/// <summary>
/// Answer to retiring a weekly mission; the next one is reached as data.next_weekly_mission, where
/// both steps can be null.
/// </summary>
public class WeeklyMissionRetireSuccessResponsePayload : SuccessResponsePayload
{
    public WeeklyMissionRetireDataStruct? data;

    public override IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.After(base.GetNameValueCollection(), this, typeof(WeeklyMissionRetireSuccessResponsePayload));
}
