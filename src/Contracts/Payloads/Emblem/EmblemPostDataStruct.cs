/// <summary>
/// Carries mission ids completed by an emblem change; null or empty yields no pairs.
/// </summary>
public class EmblemPostDataStruct : IPayload
{
    public uint[]? complete_master_mission_ids;

    public IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.Of(this, typeof(EmblemPostDataStruct));
}
