/// <summary>
/// Answers QuestStartRequestPayload, with the stage inside data after the base response's pairs.
/// </summary>
public class QuestStartSuccessResponsePayload : SuccessResponsePayload
{
    public QuestStartDataStruct? data;

    public override IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.After(base.GetNameValueCollection(), this, typeof(QuestStartSuccessResponsePayload));
}
