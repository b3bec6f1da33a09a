public class EmblemStruct : IPayload
{
    public uint id;
    public uint player_id;
    public uint master_emblem_id;

    public IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.Of(this, typeof(EmblemStruct));
}
