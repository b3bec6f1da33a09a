/// <summary>
/// Holds what a finished quest yielded, as the result member of QuestEndDataStruct: clear rewards,
/// the player and character records, and completed missions.
/// </summary>
public class QuestResultStruct : IPayload
{
    public int time;

    /// <summary>A record without fields: whatever the server sends here is dropped.</summary>
    public MissionStruct? missions;
    /// <summary>
    /// Carries the per-mission state of the quest, in the same record type that QuestStruct lists.
    /// </summary>
    public QuestMissionStruct[]? quest_missions;
    public uint[]? master_drop_reward_ids;
    public bool is_exceeded;
    public PlayerStruct? player;
    public int clear_rank;
    public int clear_crenn;
    public int clear_player_rank_point;
    public int clear_character_exp;
    public CharacterStruct[]? characters;
    public int clear_count;
    public int period_clear_count;
    public uint[]? complete_master_mission_ids;
    public uint[]? complete_master_daily_mission_ids;
    public uint[]? complete_master_weekly_mission_ids;

    public IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.Of(this, typeof(QuestResultStruct));
}
