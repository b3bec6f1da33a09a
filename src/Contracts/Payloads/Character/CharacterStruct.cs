public class CharacterStruct : IPayload
{
    public uint id;
    public ulong player_id;
    public uint master_character_id;
    public uint character_variation_id;
    public int level;
    public int exp;
    public int limit_break_count;
    public int got_time;
    public int plus;

    public IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.Of(this, typeof(CharacterStruct));
}
