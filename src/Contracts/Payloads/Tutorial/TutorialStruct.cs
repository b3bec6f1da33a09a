/// <summary>
/// Lists cleared tutorials by id and, separately, by group id.
/// </summary>
public class TutorialStruct : IPayload
{
    public uint[]? clear_ids;
    public uint[]? clear_group_ids;

    public IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.Of(this, typeof(TutorialStruct));
}
