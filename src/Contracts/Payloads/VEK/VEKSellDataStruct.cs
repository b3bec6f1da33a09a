/// <summary>
/// Reports a VEK sale, with sold ids kept apart from stacks whose amount is updated.
/// </summary>
public class VEKSellDataStruct : IPayload
{
    public PlayerStruct? player;
    public uint[]? sold_vek_ids;
    public VEKAmountStruct[]? update_vek_amounts;
    public uint[]? complete_master_weekly_mission_ids;

    public IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.Of(this, typeof(VEKSellDataStruct));
}
