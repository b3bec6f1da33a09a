/// <summary>
/// Progress on one daily mission beside its maximum; unlike the weekly record it has no completion
/// flag.
/// </summary>
public class DailyMissionProgressStruct : IPayload
{
    public uint master_daily_mission_id;
    public int progress;
    public int max_progress;

    public IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.Of(this, typeof(DailyMissionProgressStruct));
}
