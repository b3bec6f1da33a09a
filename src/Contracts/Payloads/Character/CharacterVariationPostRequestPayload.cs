public class CharacterVariationPostRequestPayload : RequestPayload
{
    public uint character_id;
    public uint character_variation_id;

    public override IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.After(base.GetNameValueCollection(), this, typeof(CharacterVariationPostRequestPayload));
}
