/// <summary>
/// Gives one quest mission's state, used in both QuestStruct and QuestResultStruct.
/// </summary>
public class QuestMissionStruct : IPayload
{
    public uint master_quest_mission_id;
    public int number;
    public bool is_complete;
    public bool is_cleared_this_time;

    public IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.Of(this, typeof(QuestMissionStruct));
}
