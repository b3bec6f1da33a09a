/// <summary>
/// Success envelope around the gear data; the base pairs go to PayloadPairs.After together with
/// this type.
/// </summary>
public class GearSuccessResponsePayload : SuccessResponsePayload
{
    public GearDataStruct? data;

    public override IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.After(base.GetNameValueCollection(), this, typeof(GearSuccessResponsePayload));
}
