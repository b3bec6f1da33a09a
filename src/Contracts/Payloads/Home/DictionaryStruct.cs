/// <summary>
/// Pairs an int type with an int value; HomeDataStruct carries an array of them.
/// </summary>
public class DictionaryStruct : IPayload
{
    public int type;
    public int value;

    public IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.Of(this, typeof(DictionaryStruct));
}
