/// <summary>
/// Outcome of an expansion; use_gem says whether gems were used, and the item record may be null.
/// </summary>
public class PlayerExpandDataStruct : IPayload
{
    public PlayerStruct? player;
    public ItemStruct? item;
    public int gem;
    public bool use_gem;
    public uint[]? complete_master_mission_ids;

    public IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.Of(this, typeof(PlayerExpandDataStruct));
}
