/// <summary>
/// Sorts mission ids into the same four outcomes as the daily record, and adds
/// new_mission_progresses and character_rewards, which the daily answer lacks.
/// </summary>
public class MissionReceiveDataStruct : IPayload
{
    public uint[]? gift_master_mission_ids;
    public uint[]? success_master_mission_ids;
    public uint[]? failed_master_mission_ids;
    public uint[]? limit_failed_master_mission_ids;
    public MissionProgressStruct[]? new_mission_progresses;
    public GemStruct? gem;
    public PlayerStruct? player;
    public CharacterRewardStruct[]? character_rewards;

    public IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.Of(this, typeof(MissionReceiveDataStruct));
}
