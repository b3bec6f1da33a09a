public class WeeklyMissionStruct : IPayload
{
    public uint id;

    /// <summary>32 bits here, unlike the player ids of the other records.</summary>
    public uint player_id;
    public uint master_weekly_mission_id;
    public uint status;

    /// <summary>The wire name is spelled so.</summary>
    public int sort_nubmer;
    public uint start_day;

    public IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.Of(this, typeof(WeeklyMissionStruct));
}
