/// <summary>
/// Lists owned gear; each "gears[]" pair holds a whole gear record.
/// </summary>
public class GearDataStruct : IPayload
{
    public GearStruct[]? gears;

    public IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.Of(this, typeof(GearDataStruct));
}
