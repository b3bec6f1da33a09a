/// <summary>
/// Carries the weekly mission that comes next after a retirement, null when unset.
/// </summary>
public class WeeklyMissionRetireDataStruct : IPayload
{
    public WeeklyMissionStruct? next_weekly_mission;

    public IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.Of(this, typeof(WeeklyMissionRetireDataStruct));
}
