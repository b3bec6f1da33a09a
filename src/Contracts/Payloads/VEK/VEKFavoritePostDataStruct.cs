/// <summary>
/// Gives the VEK favorite answer a data type without fields.
/// </summary>
public class VEKFavoritePostDataStruct : IPayload
{
    public IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.Of(this, typeof(VEKFavoritePostDataStruct));
}
