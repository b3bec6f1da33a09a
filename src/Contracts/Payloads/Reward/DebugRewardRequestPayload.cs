/// <summary>
/// Asks for a reward chosen by type and master id, with unsigned amount and level.
/// </summary>
public class DebugRewardRequestPayload : RequestPayload
{
    public uint reward_type;
    public uint master_id;
    public uint amount;
    public uint level;

    public override IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.After(base.GetNameValueCollection(), this, typeof(DebugRewardRequestPayload));
}
