/// <summary>
/// Sends VEK slots to set; three slots yield three "vek_slots[]" pairs, in array order.
/// </summary>
public class CharacterVEKSlotRequestPayload : RequestPayload
{
    public VEKSlotStruct[]? vek_slots;

    public override IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.After(base.GetNameValueCollection(), this, typeof(CharacterVEKSlotRequestPayload));
}
