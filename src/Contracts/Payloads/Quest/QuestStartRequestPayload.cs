/// <summary>
/// Asks to start a quest at a level with a party, three character ids and a supporter, the
/// supporter given by both player and character id.
/// </summary>
public class QuestStartRequestPayload : RequestPayload
{
    public uint master_quest_id;
    public int level;
    public uint party_id;
    /// <summary>
    /// 64 bits wide to match PlayerStruct.id.
    /// </summary>
    public ulong supporter_player_id;

    /// <summary>Left unset when no boost was chosen.</summary>
    public BoostStruct[]? boosts;
    public uint character1;
    public uint character2;
    public uint character3;
    public uint supporter_character;

    public override IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.After(base.GetNameValueCollection(), this, typeof(QuestStartRequestPayload));
}
