/// <summary>
/// Holds the weekly progress records, which carry more state than the daily ones.
/// </summary>
public class WeeklyMissionDataStruct : IPayload
{
    public WeeklyMissionProgressStruct[]? weekly_mission_progresses;

    public IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.Of(this, typeof(WeeklyMissionDataStruct));
}
