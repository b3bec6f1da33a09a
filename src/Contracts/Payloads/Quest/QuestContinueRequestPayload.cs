/// <summary>
/// Asks to continue a quest, identified by master id and level together, with an item id alongside.
/// </summary>
public class QuestContinueRequestPayload : RequestPayload
{
    public int type;
    public uint master_quest_id;
    public int level;
    public uint master_item_id;

    public override IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.After(base.GetNameValueCollection(), this, typeof(QuestContinueRequestPayload));
}
