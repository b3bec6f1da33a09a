/// <summary>
/// Reports a VEK evolution: the resulting VEK, the player, and used-up stock as ids to delete or
/// amounts to update.
/// </summary>
public class VEKEvolutionDataStruct : IPayload
{
    public PlayerStruct? player;
    public VEKStruct? vek;
    public uint[]? delete_vek_ids;
    public VEKAmountStruct[]? update_vek_amounts;
    public uint[]? complete_master_mission_ids;
    public uint[]? complete_master_weekly_mission_ids;

    public IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.Of(this, typeof(VEKEvolutionDataStruct));
}
