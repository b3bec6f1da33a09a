/// <summary>
/// Wraps the quest progress list that QuestSuccessResponsePayload carries as data.
/// </summary>
public class QuestDataStruct : IPayload
{
    public QuestStruct[]? quest_progress;

    public IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.Of(this, typeof(QuestDataStruct));
}
