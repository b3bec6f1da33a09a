/// <summary>
/// Describes one stage enemy and its drops, both at quest start and quest end.
/// </summary>
public class StageEnemyStruct : IPayload
{
    public uint master_stage_enemy_id;
    public uint[]? master_drop_reward_ids;
    public int damage;
    public int taken_damage;
    public int hp;

    public IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.Of(this, typeof(StageEnemyStruct));
}
