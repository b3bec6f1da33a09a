/// <summary>
/// Sends gear slots to set; the base yields nothing, so a null array leaves the request without
/// pairs.
/// </summary>
public class CharacterGearSlotRequestPayload : RequestPayload
{
    public GearSlotStruct[]? gear_slots;

    public override IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.After(base.GetNameValueCollection(), this, typeof(CharacterGearSlotRequestPayload));
}
