/// <summary>
/// Carries a sale result; two sold ids with the other arrays null give three pairs: player, then
/// "sold_gear_ids[]" twice.
/// </summary>
public class GearSellDataStruct : IPayload
{
    public PlayerStruct? player;
    public uint[]? sold_gear_ids;
    public GearAmountStruct[]? update_gear_amounts;
    public uint[]? complete_master_weekly_mission_ids;

    public IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.Of(this, typeof(GearSellDataStruct));
}
