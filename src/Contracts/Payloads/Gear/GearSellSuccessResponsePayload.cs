/// <summary>
/// Answer to a gear sale; data stays null until set, and the envelope pairs come from the base
/// class.
/// </summary>
public class GearSellSuccessResponsePayload : SuccessResponsePayload
{
    public GearSellDataStruct? data;

    public override IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.After(base.GetNameValueCollection(), this, typeof(GearSellSuccessResponsePayload));
}
