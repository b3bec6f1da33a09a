/// <summary>One subscription: the subscriber and its callback; equal when both are the same.</summary>
public readonly record struct SubDelegatePair(EventSubscriber Subscriber, EventPublisher.SubscribeDelgate Delegate)
{
    public bool Equals(SubDelegatePair other) =>
        ReferenceEquals(Subscriber, other.Subscriber) && Equals(Delegate, other.Delegate);

    public override int GetHashCode() => HashCode.Combine(Subscriber, Delegate);
}
