/// <summary>
/// Describes one ranking row with its score parts and party. It has no array fields, so it yields
/// fifteen pairs even for a row that stands for nobody; test player_id against 0 before using the
/// rest.
/// </summary>
public class EventRankingStruct : IPayload
{
    /// <summary>0 stands for no row.</summary>
    public ulong player_id;
    public string? player_name;
    public int player_rank;
    public uint master_title_id;
    public uint master_emblem_id;
    public uint score;
    public uint rank;
    public EventRankingPartyStruct? party;
    public uint technical_score;
    public uint time_score;
    public uint time;
    public uint damage;
    public uint taken_damage;
    public uint max_combo_score;
    public uint max_damage_score;

    public IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.Of(this, typeof(EventRankingStruct));
}
