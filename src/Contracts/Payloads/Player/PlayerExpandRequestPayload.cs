/// <summary>
/// Asks to expand something for the player, naming an item, an amount and whether gems pay.
/// </summary>
public class PlayerExpandRequestPayload : RequestPayload
{
    public uint master_item_id;
    public bool use_gem;
    public int amount;

    public override IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.After(base.GetNameValueCollection(), this, typeof(PlayerExpandRequestPayload));
}
