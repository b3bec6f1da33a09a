public class CharacterReinforceItemStruct : IPayload
{
    public uint id;
    public int amount;

    public IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.Of(this, typeof(CharacterReinforceItemStruct));
}
