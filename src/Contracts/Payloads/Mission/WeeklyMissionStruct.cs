public class WeeklyMissionStruct : IPayload
{
    public uint id;
    public uint player_id;
    public uint master_weekly_mission_id;
    public uint status;
    public int sort_nubmer;
    public uint start_day;

    public IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.Of(this, typeof(WeeklyMissionStruct));
}
