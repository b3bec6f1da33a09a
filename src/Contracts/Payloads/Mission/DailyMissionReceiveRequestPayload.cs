/// <summary>
/// Names the daily missions to receive rewards for; one request can hold several ids.
/// </summary>
public class DailyMissionReceiveRequestPayload : RequestPayload
{
    public uint[]? master_daily_mission_ids;

    public override IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.After(base.GetNameValueCollection(), this, typeof(DailyMissionReceiveRequestPayload));
}
