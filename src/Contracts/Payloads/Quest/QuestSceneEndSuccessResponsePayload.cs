/// <summary>
/// Answers QuestSceneEndRequestPayload, with the updated records in data after the base response's
/// pairs.
/// </summary>
public class QuestSceneEndSuccessResponsePayload : SuccessResponsePayload
{
    public QuestSceneEndDataStruct? data;

    public override IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.After(base.GetNameValueCollection(), this, typeof(QuestSceneEndSuccessResponsePayload));
}
