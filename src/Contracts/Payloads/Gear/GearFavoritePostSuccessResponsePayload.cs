/// <summary>
/// Answers a favorite change; as data has no fields, code is what tells success from failure.
/// </summary>
public class GearFavoritePostSuccessResponsePayload : SuccessResponsePayload
{
    public GearFavoritePostDataStruct? data;

    public override IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.After(base.GetNameValueCollection(), this, typeof(GearFavoritePostSuccessResponsePayload));
}
