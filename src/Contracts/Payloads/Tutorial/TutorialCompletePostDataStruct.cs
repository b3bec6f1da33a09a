/// <summary>
/// Gives the tutorial completion answer a data type without fields.
/// </summary>
public class TutorialCompletePostDataStruct : IPayload
{
    public IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.Of(this, typeof(TutorialCompletePostDataStruct));
}
