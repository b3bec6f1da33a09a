/// <summary>
/// Counts skill uses per master VEK, for QuestEndRequestPayload.
/// </summary>
public class StageSkill : IPayload
{
    public uint master_vek_id;
    public int count;

    public IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.Of(this, typeof(StageSkill));
}
