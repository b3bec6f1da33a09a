/// <summary>
/// Retires one weekly mission, named by its master id rather than by WeeklyMissionStruct.id.
/// </summary>
public class WeeklyMissionRetireRequestPayload : RequestPayload
{
    public uint master_weekly_mission_id;

    public override IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.After(base.GetNameValueCollection(), this, typeof(WeeklyMissionRetireRequestPayload));
}
