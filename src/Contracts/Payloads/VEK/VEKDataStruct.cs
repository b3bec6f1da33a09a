/// <summary>
/// Wraps the VEK list that VEKSuccessResponsePayload carries as data.
/// </summary>
public class VEKDataStruct : IPayload
{
    public VEKStruct[]? veks;

    public IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.Of(this, typeof(VEKDataStruct));
}
