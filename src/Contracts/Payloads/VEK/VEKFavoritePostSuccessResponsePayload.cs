/// <summary>
/// Acknowledges marking a VEK as favorite; its data record has no fields of its own.
/// </summary>
public class VEKFavoritePostSuccessResponsePayload : SuccessResponsePayload
{
    public VEKFavoritePostDataStruct? data;

    public override IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.After(base.GetNameValueCollection(), this, typeof(VEKFavoritePostSuccessResponsePayload));
}
