/// <summary>
/// Answers the quest list fetch, with the progress entries inside data.
/// </summary>
public class QuestSuccessResponsePayload : SuccessResponsePayload
{
    public QuestDataStruct? data;

    public override IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.After(base.GetNameValueCollection(), this, typeof(QuestSuccessResponsePayload));
}
