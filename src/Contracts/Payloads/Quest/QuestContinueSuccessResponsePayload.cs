/// <summary>
/// Answers the quest continue request, with the gem record inside data after the base pairs.
/// </summary>
public class QuestContinueSuccessResponsePayload : SuccessResponsePayload
{
    public QuestContinueDataStruct? data;

    public override IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.After(base.GetNameValueCollection(), this, typeof(QuestContinueSuccessResponsePayload));
}
