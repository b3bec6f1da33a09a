/// <summary>
/// Answers the supporter fetch, with SupporterDataStruct in data after the base response's pairs.
/// </summary>
public class QuestSupporterSuccessResponsePayload : SuccessResponsePayload
{
    public SupporterDataStruct? data;

    public override IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.After(base.GetNameValueCollection(), this, typeof(QuestSupporterSuccessResponsePayload));
}
