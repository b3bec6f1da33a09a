/// <summary>
/// Carries VEK slots of a disarm answer; an empty array and a null one enumerate alike, as nothing.
/// </summary>
public class CharacterVEKDisarmPostDataStruct : IPayload
{
    public VEKSlotStruct[]? vek_slots;

    public IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.Of(this, typeof(CharacterVEKDisarmPostDataStruct));
}
