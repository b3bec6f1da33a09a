/// <summary>
/// Answers a gear reinforcement; the updated player and gear are inside data, not in the envelope
/// pairs.
/// </summary>
public class GearReinforceSuccessResponsePayload : SuccessResponsePayload
{
    public GearReinforceDataStruct? data;

    public override IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.After(base.GetNameValueCollection(), this, typeof(GearReinforceSuccessResponsePayload));
}
