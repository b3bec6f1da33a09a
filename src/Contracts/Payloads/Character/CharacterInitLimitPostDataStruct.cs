/// <summary>
/// Carries the character after a limit reset, yielded as the object itself under the key
/// "character".
/// </summary>
public class CharacterInitLimitPostDataStruct : IPayload
{
    public CharacterStruct? character;

    public IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.Of(this, typeof(CharacterInitLimitPostDataStruct));
}
