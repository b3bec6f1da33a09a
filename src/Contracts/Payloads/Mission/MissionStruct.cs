/// <summary>
/// Declares no fields of its own, yet still satisfies IPayload through PayloadPairs.Of.
/// </summary>
public class MissionStruct : IPayload
{
    public IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.Of(this, typeof(MissionStruct));
}
