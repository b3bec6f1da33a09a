/// <summary>
/// Delivers the stage to play and the gem use at quest start.
/// </summary>
public class QuestStartDataStruct : IPayload
{
    public StageStruct? stage;
    public UseGemStruct? gem;

    public IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.Of(this, typeof(QuestStartDataStruct));
}
