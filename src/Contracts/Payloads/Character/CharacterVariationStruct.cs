/// <summary>
/// Ties an owned dress id to its player and its master row; id and master_character_variation_id
/// are different ids.
/// </summary>
public class CharacterVariationStruct : IPayload
{
    public uint id;
    public ulong player_id;
    public uint master_character_variation_id;

    public IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.Of(this, typeof(CharacterVariationStruct));
}
