public class TitleStruct : IPayload
{
    public uint id;

    /// <summary>32 bits here, unlike the player ids of the other records.</summary>
    public uint player_id;
    public uint master_title_id;

    public IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.Of(this, typeof(TitleStruct));
}
