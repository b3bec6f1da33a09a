/// <summary>
/// Result of receiving gifts in bulk: gift_results carries a status per gift, beside the gem,
/// player and character records, any of which may be null.
/// </summary>
public class GiftBulkPostDataStruct : IPayload
{
    public bool is_limit;
    public GiftResultStruct[]? gift_results;
    public GemStruct? gem;
    public PlayerStruct? player;
    public CharacterPartyInStruct[]? character_data;
    public uint[]? complete_master_mission_ids;

    public IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.Of(this, typeof(GiftBulkPostDataStruct));
}
