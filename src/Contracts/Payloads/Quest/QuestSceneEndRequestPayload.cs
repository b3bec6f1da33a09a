/// <summary>
/// Tells that a quest's scene has ended and whether it was skipped.
/// </summary>
public class QuestSceneEndRequestPayload : RequestPayload
{
    public uint master_quest_id;
    public bool is_skip;

    public override IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.After(base.GetNameValueCollection(), this, typeof(QuestSceneEndRequestPayload));
}
