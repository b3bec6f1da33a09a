/// <summary>
/// Sends the party line-up as PartySlotStruct records, the same type PartyDataStruct returns in
/// party_slots.
/// </summary>
public class PartyUpdateRequestPayload : RequestPayload
{
    public PartySlotStruct[]? party_characters;

    public override IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.After(base.GetNameValueCollection(), this, typeof(PartyUpdateRequestPayload));
}
