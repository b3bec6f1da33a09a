/// <summary>
/// Carries a reinforcement result: the player, the gear, removed gear ids, changed amounts, success
/// flags and completed missions. Four pairs are present even with all arrays null: player, gear and
/// the two flags.
/// </summary>
public class GearReinforceDataStruct : IPayload
{
    public PlayerStruct? player;
    public GearStruct? gear;
    public uint[]? delete_gear_ids;
    public GearAmountStruct[]? update_gear_amounts;

    /// <summary>True for a great success; the wire name is spelled so.</summary>
    public bool is_supper_success;
    /// <summary>
    /// Separate from the great success flag; both are yielded as booleans, false included.
    /// </summary>
    public bool is_success_skill_level_up;
    public uint[]? complete_master_mission_ids;
    public uint[]? complete_master_daily_mission_ids;
    public uint[]? complete_master_weekly_mission_ids;

    public IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.Of(this, typeof(GearReinforceDataStruct));
}
