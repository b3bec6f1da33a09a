/// <summary>
/// Describes progress on one quest at one level, with counts, missions and playability, as an entry
/// of QuestDataStruct.quest_progress.
/// </summary>
public class QuestStruct : IPayload
{
    public uint master_chapter_id;
    public uint master_quest_id;
    public int level;
    public int play_count;
    public int clear_count;
    public int period_clear_count;
    public int clear_rank;
    public QuestMissionStruct[]? quest_missions;
    public bool playable;

    public IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.Of(this, typeof(QuestStruct));
}
