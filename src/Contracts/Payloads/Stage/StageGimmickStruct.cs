/// <summary>
/// Describes one stage gimmick, its drops, status and count, as part of StageStruct.
/// </summary>
public class StageGimmickStruct : IPayload
{
    public uint master_stage_gimmick_id;
    public uint[]? master_drop_reward_ids;
    public int status;
    public int count;

    public IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.Of(this, typeof(StageGimmickStruct));
}
