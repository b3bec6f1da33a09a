/// <summary>
/// Progress on one weekly mission; completed, rewarded and retired are three separate flags, and
/// sort_number is spelled differently from the field in WeeklyMissionStruct.
/// </summary>
public class WeeklyMissionProgressStruct : IPayload
{
    public uint master_weekly_mission_id;
    public int progress;
    public int max_progress;
    public int sort_number;
    public bool is_complete;
    public bool is_rewarded;
    public bool is_retired;

    public IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.Of(this, typeof(WeeklyMissionProgressStruct));
}
