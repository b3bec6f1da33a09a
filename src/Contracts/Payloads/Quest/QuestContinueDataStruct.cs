/// <summary>
/// Reports the gem use that goes with continuing a quest.
/// </summary>
public class QuestContinueDataStruct : IPayload
{
    public UseGemStruct? gem;

    public IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.Of(this, typeof(QuestContinueDataStruct));
}
