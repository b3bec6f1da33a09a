using Corvel.Qlobber;

/// <summary>
/// A topic hub: a value published under a topic reaches every subscription whose pattern matches it. A
/// retained value waits under its exact topic and is handed to a later subscription of exactly that text.
/// </summary>
public class EventPublisher
{
    public delegate void SubscribeDelgate(object value);

    private Qlobber<SubDelegatePair> matcher = new();
    private readonly Dictionary<Guid, EventSubscriber> subscribers = new();
    private readonly Dictionary<string, object> willDictionary = new();
    private readonly Dictionary<string, object> retainDictionary = new();

    /// <summary>Forgets every subscription and retained value.</summary>
    public void Clear()
    {
        willDictionary.Clear();
        retainDictionary.Clear();
        subscribers.Clear();
        matcher = new Qlobber<SubDelegatePair>();
    }

    public void Accept(EventSubscriber subscriber) => subscribers[subscriber.Id] = subscriber;

    public void Revoke(EventSubscriber subscriber) => subscribers.Remove(subscriber.Id);

    public SubDelegatePair Subscribe(EventSubscriber subscriber, string pattern, SubscribeDelgate deleg)
    {
        var pair = new SubDelegatePair(subscriber, deleg);
        matcher.Add(pattern, pair);
        if (retainDictionary.TryGetValue(pattern, out var retained))
        {
            deleg(retained);
        }
        return pair;
    }

    public void Unsubscribe(string pattern, SubDelegatePair pair) => matcher.Remove(pattern, pair);

    public void Publish(string pattern, object value, bool retain)
    {
        var matches = matcher.Match(pattern);
        if (retain)
        {
            retainDictionary[pattern] = value;
        }
        foreach (var pair in matches)
        {
            pair.Delegate(value);
        }
    }
}
