/// <summary>
/// Stands for an empty favorite result; it tells nothing about the gear's new state.
/// </summary>
public class GearFavoritePostDataStruct : IPayload
{
    public IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.Of(this, typeof(GearFavoritePostDataStruct));
}
