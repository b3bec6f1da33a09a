/// <summary>
/// Sorts weekly mission ids into four outcome arrays; next_weekly_mission is a single record or
/// null, where MissionReceiveDataStruct has an array of new progresses.
/// </summary>
public class WeeklyMissionReceiveDataStruct : IPayload
{
    public uint[]? gift_master_weekly_mission_ids;
    public uint[]? success_master_weekly_mission_ids;
    public uint[]? failed_master_weekly_mission_ids;
    public uint[]? limit_failed_master_weekly_mission_ids;
    public WeeklyMissionStruct? next_weekly_mission;
    public GemStruct? gem;
    public PlayerStruct? player;

    public IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.Of(this, typeof(WeeklyMissionReceiveDataStruct));
}
