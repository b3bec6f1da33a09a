/// <summary>
/// Sorts daily mission ids into four outcome arrays, gift, success, failed and limit_failed, and
/// adds the gem and player records.
/// </summary>
public class DailyMissionReceiveDataStruct : IPayload
{
    public uint[]? gift_master_daily_mission_ids;
    public uint[]? success_master_daily_mission_ids;
    public uint[]? failed_master_daily_mission_ids;
    public uint[]? limit_failed_master_daily_mission_ids;
    public GemStruct? gem;
    public PlayerStruct? player;

    public IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.Of(this, typeof(DailyMissionReceiveDataStruct));
}
