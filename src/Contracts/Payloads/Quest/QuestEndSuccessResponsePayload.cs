/// <summary>
/// Answers QuestEndRequestPayload, with the outcome in data after the base response's pairs.
/// </summary>
public class QuestEndSuccessResponsePayload : SuccessResponsePayload
{
    public QuestEndDataStruct? data;

    public override IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.After(base.GetNameValueCollection(), this, typeof(QuestEndSuccessResponsePayload));
}
