/// <summary>
/// Links one VEK to one slot of a player's character, by ids.
/// </summary>
public class VEKSlotStruct : IPayload
{
    public uint character_id;
    public uint slot_id;
    public uint vek_id;
    public ulong player_id;

    public IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.Of(this, typeof(VEKSlotStruct));
}
