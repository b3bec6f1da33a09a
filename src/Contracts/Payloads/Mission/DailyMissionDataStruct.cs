/// <summary>
/// Holds the daily mission progress records in one array, null when unset.
/// </summary>
public class DailyMissionDataStruct : IPayload
{
    public DailyMissionProgressStruct[]? daily_mission_progresses;

    public IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.Of(this, typeof(DailyMissionDataStruct));
}
