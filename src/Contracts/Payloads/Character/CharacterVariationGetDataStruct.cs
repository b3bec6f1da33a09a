/// <summary>
/// Lists owned dress records; each element becomes a "variations[]" pair holding the record itself.
/// </summary>
public class CharacterVariationGetDataStruct : IPayload
{
    public CharacterVariationStruct[]? variations;

    public IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.Of(this, typeof(CharacterVariationGetDataStruct));
}
