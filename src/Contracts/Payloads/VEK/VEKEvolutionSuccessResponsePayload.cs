/// <summary>
/// Answers VEKEvolutionRequestPayload, with the changes inside data after the base response's
/// pairs.
/// </summary>
public class VEKEvolutionSuccessResponsePayload : SuccessResponsePayload
{
    public VEKEvolutionDataStruct? data;

    public override IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.After(base.GetNameValueCollection(), this, typeof(VEKEvolutionSuccessResponsePayload));
}
