public class CharacterVariationSlotStruct : IPayload
{
    public ulong player_id;
    public uint character_id;
    public uint slot_id;

    /// <summary>The dress worn, as an owned dress id.</summary>
    public uint variation_id;

    public IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.Of(this, typeof(CharacterVariationSlotStruct));
}
