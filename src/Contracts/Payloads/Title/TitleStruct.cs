public class TitleStruct : IPayload
{
    public uint id;
    public uint player_id;
    public uint master_title_id;

    public IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.Of(this, typeof(TitleStruct));
}
