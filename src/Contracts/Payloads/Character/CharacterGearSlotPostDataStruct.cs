/// <summary>
/// Carries gear slots after a slot change; pairs repeat the key "gear_slots[]", one per element.
/// </summary>
public class CharacterGearSlotPostDataStruct : IPayload
{
    public GearSlotStruct[]? gear_slots;

    public IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.Of(this, typeof(CharacterGearSlotPostDataStruct));
}
