/// <summary>
/// Describes parties as flat arrays instead of nested records, so slots refer to their contents by
/// id, as PartySlotStruct.character_id does. HomeDataStruct repeats the same eight arrays.
/// </summary>
public class PartyDataStruct : IPayload
{
    public PartySlotStruct[]? party_slots;
    public CharacterStruct[]? characters;
    public VEKSlotStruct[]? vek_slots;
    public VEKStruct[]? veks;
    public GearSlotStruct[]? gear_slots;
    public GearStruct[]? gears;
    public CharacterVariationSlotStruct[]? variation_slots;
    public CharacterVariationStruct[]? variations;

    public IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.Of(this, typeof(PartyDataStruct));
}
