/// <summary>
/// Envelope for the mission progress list, reached as data.mission_progresses, where both steps can
/// be null.
/// </summary>
public class MissionSuccessResponsePayload : SuccessResponsePayload
{
    public MissionDataStruct? data;

    public override IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.After(base.GetNameValueCollection(), this, typeof(MissionSuccessResponsePayload));
}
