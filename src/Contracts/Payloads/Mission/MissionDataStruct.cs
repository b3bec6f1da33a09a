/// <summary>
/// Holds the progress records of the normal missions, apart from daily and weekly ones.
/// </summary>
public class MissionDataStruct : IPayload
{
    public MissionProgressStruct[]? mission_progresses;

    public IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.Of(this, typeof(MissionDataStruct));
}
