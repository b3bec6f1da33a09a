public class EmblemStruct : IPayload
{
    public uint id;

    /// <summary>32 bits here, unlike the player ids of the other records.</summary>
    public uint player_id;
    public uint master_emblem_id;

    public IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.Of(this, typeof(EmblemStruct));
}
