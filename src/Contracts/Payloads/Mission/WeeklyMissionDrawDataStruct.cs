/// <summary>
/// Returns the drawn weekly missions as master ids only, without their progress.
/// </summary>
public class WeeklyMissionDrawDataStruct : IPayload
{
    public uint[]? master_weekly_mission_ids;

    public IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.Of(this, typeof(WeeklyMissionDrawDataStruct));
}
