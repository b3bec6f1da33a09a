public class CharacterStruct : IPayload
{
    public uint id;
    public ulong player_id;
    public uint master_character_id;

    /// <summary>The dress worn, as a master dress row id (0: the character's own look).</summary>
    public uint character_variation_id;
    public int level;
    public int exp;
    public int limit_break_count;
    public int got_time;
    public int plus;

    public IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.Of(this, typeof(CharacterStruct));
}
