/// <summary>
/// Describes one player, and is shared by the player, quest, shop, tutorial and VEK answers, so a
/// changed field reaches them all.
/// </summary>
public class PlayerStruct : IPayload
{
    /// <summary>
    /// 64 bits wide, like player_id in ShopStruct, VEKStruct and VEKSlotStruct.
    /// </summary>
    public ulong id;
    public string? name;
    public string? comment;
    public int rank_point;
    public int crenn;
    public int tip;
    public uint current_party_id;
    public int max_vek;
    public int max_gear;
    public uint master_title_id;
    public uint master_emblem_id;
    public int rank;
    public int last_active_time;
    public int friend_status;

    public IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.Of(this, typeof(PlayerStruct));
}
