/// <summary>
/// Carries the character after a level reset; one pair results, with a null value when it is unset.
/// </summary>
public class CharacterInitLevelPostDataStruct : IPayload
{
    public CharacterStruct? character;

    public IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.Of(this, typeof(CharacterInitLevelPostDataStruct));
}
