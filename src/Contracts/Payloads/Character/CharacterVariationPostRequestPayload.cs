public class CharacterVariationPostRequestPayload : RequestPayload
{
    public uint character_id;

    /// <summary>The dress to wear, as an owned dress id (0: the character's own look).</summary>
    public uint character_variation_id;

    public override IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.After(base.GetNameValueCollection(), this, typeof(CharacterVariationPostRequestPayload));
}
