/// <summary>
/// Reports how a quest run went: which quest and level, the final stage state, per-character and
/// per-supporter records, and totals for the whole run. The stage uses the same StageStruct that
/// QuestStartDataStruct delivers.
/// </summary>
public class QuestEndRequestPayload : RequestPayload
{
    public int status;
    public uint master_quest_id;
    public int level;
    public int time;
    public StageStruct? stage;
    public StageCharacterStruct[]? characters;
    public StageSupporterStruct[]? supporters;
    public int status_ailments_count;
    public int dead_count;
    public int supporter_dead_count;
    public int max_combo_count;
    public StageForceAbilityStruct[]? force_abilities;
    public StageSkill[]? skills;
    /// <summary>
    /// An int, as is is_auto_play, whereas is_skip in QuestSceneEndRequestPayload is a bool.
    /// </summary>
    public int is_defeating_boss_using_skill;
    public int max_damage;
    public int critical_count;
    public int attack_count;
    public int charge_counter_count;
    public int charge_attack_count;
    public int max_charge_attack_chain_count;
    public int just_avoid_count;
    public int max_defeat_count_per_skill;
    public int is_auto_play;

    public override IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.After(base.GetNameValueCollection(), this, typeof(QuestEndRequestPayload));
}
