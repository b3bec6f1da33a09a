public class EventPointStruct : IPayload
{
    /// <summary>32 bits here, unlike the player ids of the other records.</summary>
    public uint player_id;
    public uint master_event_id;
    public uint quest_event_point;
    public uint drop_event_point;
    public uint point;
    public uint total_point;

    public IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.Of(this, typeof(EventPointStruct));
}
