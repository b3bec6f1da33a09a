/// <summary>
/// Names the normal missions to receive rewards for, by master id, several at a time.
/// </summary>
public class MissionReceiveRequestPayload : RequestPayload
{
    public uint[]? master_mission_ids;

    public override IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.After(base.GetNameValueCollection(), this, typeof(MissionReceiveRequestPayload));
}
