/*
 * Checks a join that runs its callback when it has been started and holds no token, whichever of
 * the two comes last. xUnit builds a new instance for each test, so the count of runs starts at
 * zero.
 */
namespace Client.Tests.Core;

public class SynchronizingObjectTests
{
    private int finished;
    private readonly SynchronizingObject join;

    public SynchronizingObjectTests() => join = new SynchronizingObject(() => finished++);

    [Fact]
    public void StartingAnEmptyJoinFinishesAtOnce()
    {
        join.Start();

        Assert.Equal(1, finished);
    }

    [Fact]
    public void OperationsDoneBeforeStartFinishThroughStart()
    {
        var token = new SynchronizingObject.Semaphore("load");
        join.Add(token);
        join.Remove(token);
        Assert.Equal(0, finished);

        join.Start();

        Assert.Equal(1, finished);
    }

    [Fact]
    public void ATokenAddedTwiceNeedsTwoRemovalsAndUnknownTokensAreIgnored()
    {
        var token = new object();
        join.Add(token, token);
        join.Start();

        // Add counted the token twice, so the first removal of it leaves Count at 1 and the join
        // open; the unknown object changes nothing.
        join.Remove(new object());
        join.Remove(token);
        Assert.Equal((0, 1), (finished, join.Count));

        join.Remove(token);
        Assert.Equal(1, finished);
    }

    [Fact]
    public void AFinishedJoinFinishesAgainWhenUsedAgain()
    {
        join.Start();
        var token = new object();

        join.Add(token);
        join.Remove(token);

        Assert.Equal(2, finished);
    }
}
