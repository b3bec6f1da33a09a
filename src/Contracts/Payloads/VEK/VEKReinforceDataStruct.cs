public class VEKReinforceDataStruct : IPayload
{
    public PlayerStruct? player;
    public VEKStruct? vek;
    public uint[]? delete_vek_ids;
    public VEKAmountStruct[]? update_vek_amounts;

    /// <summary>True for a great success; the wire name is spelled so.</summary>
    public bool is_supper_success;
    public uint[]? complete_master_mission_ids;
    public uint[]? complete_master_daily_mission_ids;

    public IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.Of(this, typeof(VEKReinforceDataStruct));
}
