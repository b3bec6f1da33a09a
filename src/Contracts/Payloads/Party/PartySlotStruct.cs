/// <summary>
/// Places one character in one slot of one party; player_id is 64 bits, the other ids 32.
/// </summary>
public class PartySlotStruct : IPayload
{
    public ulong player_id;
    public uint party_id;
    public uint slot_id;
    public uint character_id;

    public IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.Of(this, typeof(PartySlotStruct));
}
