/// <summary>
/// Carries the gear slots of a disarm answer; a null or empty array yields no pairs.
/// </summary>
public class CharacterGearDisarmPostDataStruct : IPayload
{
    public GearSlotStruct[]? gear_slots;

    public IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.Of(this, typeof(CharacterGearDisarmPostDataStruct));
}
