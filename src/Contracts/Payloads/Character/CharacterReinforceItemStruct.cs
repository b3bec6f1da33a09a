/// <summary>
/// Names one item stack to spend on reinforcement; id precedes amount because declaration order is
/// the wire order.
/// </summary>
public class CharacterReinforceItemStruct : IPayload
{
    /// <summary>An owned item id.</summary>
    public uint id;
    public int amount;

    public IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.Of(this, typeof(CharacterReinforceItemStruct));
}
