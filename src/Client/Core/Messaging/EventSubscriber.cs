/// <summary>One party's handle on an <see cref="EventPublisher"/>, usable from Connect to Disconnect.</summary>
public class EventSubscriber
{
    private Guid id;
    private EventPublisher publisher;
    private readonly Dictionary<string, SubDelegatePair> pairs = new();

    public Guid Id => id;

    public void Connect(EventPublisher pub) => Connect(pub, null, null);

    /// <summary>Connects under a new random id; the will channel and its callback have no effect.</summary>
    public void Connect(EventPublisher pub, string will_channel, EventPublisher.SubscribeDelgate deleg)
    {
        id = Guid.NewGuid();
        pub.Accept(this);
        publisher = pub;
    }

    public void Publish(string pattern, object value) => Publish(pattern, value, false);

    public void Publish(string pattern, object value, bool retain) => publisher.Publish(pattern, value, retain);

    /// <summary>Subscribes; a second subscription under one pattern stays active but only the last is remembered.</summary>
    public void Subscribe(string pattern, EventPublisher.SubscribeDelgate deleg) =>
        pairs[pattern] = publisher.Subscribe(this, pattern, deleg);

    /// <summary>Ends the remembered subscription of a pattern; a pattern not remembered is an error.</summary>
    public void Unsubscribe(string pattern)
    {
        if (!pairs.TryGetValue(pattern, out var pair))
        {
            throw new KeyNotFoundException("not subscribed: " + pattern);
        }
        publisher.Unsubscribe(pattern, pair);
        pairs.Remove(pattern);
    }

    public void Disconnect()
    {
        foreach (var pattern in pairs.Keys.ToList())
        {
            Unsubscribe(pattern);
        }
        publisher.Revoke(this);
    }
}
