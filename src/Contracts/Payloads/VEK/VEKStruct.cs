/// <summary>
/// Describes one owned VEK: id names the owned record, while master_vek_id names its master entry.
/// </summary>
public class VEKStruct : IPayload
{
    public uint id;
    public ulong player_id;
    public uint master_vek_id;
    public int level;
    public int exp;
    /// <summary>
    /// An int here, not a bool.
    /// </summary>
    public int is_favorite;
    public int amount;
    public int got_time;

    public IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.Of(this, typeof(VEKStruct));
}
