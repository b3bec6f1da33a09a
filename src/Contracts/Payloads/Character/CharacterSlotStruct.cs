/// <summary>A record that no endpoint carries.</summary>
public class CharacterSlotStruct : IPayload
{
    /// <summary>
    /// 64 bits wide, while the party and slot ids are 32; reordering these fields would reorder the
    /// pairs.
    /// </summary>
    public ulong player_id;
    public uint party_id;
    public uint slot_id;
    /// <summary>
    /// Null still yields a "character" pair.
    /// </summary>
    public CharacterStruct? character;

    public IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.Of(this, typeof(CharacterSlotStruct));
}
