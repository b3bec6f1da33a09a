/*
 * Tests three pieces of messaging: the Qlobber topic matcher, the publisher with its subscriber,
 * and the Channel queue. The constructor connects the subscriber to the publisher, which has to
 * happen before Listen or Publish is used. Listen records name and value in "heard", so the
 * assertions show which patterns received a message and in what order.
 */
namespace Client.Tests.Core;

public class MessagingTests
{
    private readonly EventPublisher publisher = new();
    private readonly EventSubscriber subscriber = new();
    private readonly List<string> heard = [];

    public MessagingTests() => subscriber.Connect(publisher);

    private void Listen(string pattern, string name) => subscriber.Subscribe(pattern, v => heard.Add(name + "=" + v));

    /// <summary>
    /// "+" stands for exactly one level and "#" for any number, even none, so "a/#" matches "a". At
    /// a node "#" comes first, then the literal word, then "+". An empty level counts too: "a/b/"
    /// has three levels, so "a/b" and "a/+" don't match it.
    /// </summary>
    [Theory]
    [InlineData("a/b", "S4 S1 S2 S3 S5")]
    [InlineData("a", "S4 S1")]
    [InlineData("c/b", "S4 S5")]
    [InlineData("a/b/", "S4 S1")]
    [InlineData("a//b", "S4 S1")]
    public void PatternsMatchInTheTriesOrder(string topic, string expected)
    {
        var matcher = new Corvel.Qlobber.Qlobber<string>();
        matcher.Add("a/#", "S1");
        matcher.Add("a/b", "S2");
        matcher.Add("a/+", "S3");
        matcher.Add("#", "S4");
        matcher.Add("+/b", "S5");

        Assert.Equal(expected, string.Join(' ', matcher.Match(topic)));
    }

    [Fact]
    public void RemovingAPatternPrunesOnlyNodesLeftEmpty()
    {
        var matcher = new Corvel.Qlobber.Qlobber<string>();
        matcher.Add("a/b", "x");
        matcher.Add("a/b/c", "y");

        // The node for "b" loses its value but still leads to "c", so it has to stay.
        matcher.Remove("a/b", "x");
        Assert.Equal(["y"], matcher.Match("a/b/c"));
        matcher.Remove("a/b/c", "y");
        // Removing a pattern that was never added does nothing and doesn't throw.
        matcher.Remove("never/added", "z");

        Assert.Empty(matcher.Match("a/b/c"));
    }

    [Fact]
    public void ARetainedValueReachesALaterExactSubscriptionOnly()
    {
        subscriber.Publish("a/b", 1, retain: true);
        // The value is kept although nobody is subscribed yet, and the later exact subscription
        // gets it. Wildcard subscriptions get no retained values.
        subscriber.Publish("nobody/listens", 2, retain: true);

        Listen("a/+", "wild");
        Listen("#", "all");
        Listen("a/b", "exact");
        Listen("nobody/listens", "late");

        Assert.Equal(["exact=1", "late=2"], heard);
    }

    [Fact]
    public void UnsubscribingOnePatternKeepsTheOthers()
    {
        Listen("a/b", "exact");
        Listen("a/#", "rest");

        subscriber.Unsubscribe("a/b");
        subscriber.Publish("a/b", 3);

        Assert.Equal(["rest=3"], heard);
        // The pattern is already gone, and unlike the matcher's Remove, a second Unsubscribe
        // throws.
        Assert.Throws<KeyNotFoundException>(() => subscriber.Unsubscribe("a/b"));
    }

    [Fact]
    public void DisconnectingEndsEverySubscription()
    {
        Listen("a/b", "exact");
        Listen("#", "all");

        subscriber.Disconnect();
        // Goes through the publisher directly, as the subscriber has no connection any more.
        publisher.Publish("a/b", 4, false);

        Assert.Empty(heard);
    }

    [Fact]
    public void AChannelGivesValuesBackInOrder()
    {
        var channel = new Channel<string>();
        for (var round = 0; round < 3; round++)
        {
            channel.Send("x" + round);
            channel.Send("y" + round);
            channel.Send("z" + round);

            Assert.Equal(
                ["x" + round, "y" + round, "z" + round],
                [channel.Receive(), channel.Receive(), channel.Receive()]
            );
            // The channel is drained, so MoveNext answers false, and the next round shows that it
            // can still be filled again.
            Assert.False(channel.MoveNext());
        }
    }

    [Fact]
    public void AFullChannelRefusesASendThatWouldOverwriteAWaitingValue()
    {
        var channel = new Channel<int>();
        for (var i = 0; i < 9; i++)
        {
            channel.Send(i);
        }

        // Nine waiting values fit and the tenth is refused. The refusal leaves the queue intact,
        // so 0 is still first in line.
        Assert.Throws<InvalidOperationException>(() => channel.Send(9));
        Assert.Equal(0, channel.Receive());
    }
}
