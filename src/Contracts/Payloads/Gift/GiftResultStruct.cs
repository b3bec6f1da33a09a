/// <summary>
/// One gift's outcome; status is a plain int, so 3 means LIMIT_FAILED, while type, value, amount
/// and level describe the reward.
/// </summary>
public class GiftResultStruct : IPayload
{
    public int type;
    public uint value;
    public int amount;
    public int level;
    public uint id;

    /// <summary>A <see cref="Nemor.GiftReceiveStatus"/> value.</summary>
    public int status;

    public IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.Of(this, typeof(GiftResultStruct));
}
