/// <summary>
/// Answers a VEK reinforcement, with the changes inside data after the base response's pairs.
/// </summary>
public class VEKReinforceSuccessResponsePayload : SuccessResponsePayload
{
    public VEKReinforceDataStruct? data;

    public override IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.After(base.GetNameValueCollection(), this, typeof(VEKReinforceSuccessResponsePayload));
}
