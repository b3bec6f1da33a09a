using System.Collections;

namespace SceneUnitTest;

/// <summary>A suite: runs the test nodes that are its object's direct children, by their order.</summary>
public class TestSuite : TestBase
{
    /// <summary>The direct child nodes in run order: shuffled, then stably sorted by <see cref="TestBase.Order"/>.</summary>
    public IReadOnlyList<TestBase> ChildrenTestCases
    {
        get
        {
            var all = GetComponentsInChildren<TestBase>().ToList();
            MathUtil.Shuffle(all);
            return all.OrderBy(node => node.Order)
                .Where(node => node != this && node.transform.parent == transform)
                .ToList();
        }
    }

    public override int ErrorCount => ChildrenTestCases.Sum(child => child.ErrorCount);

    public override int AllCount => ChildrenTestCases.Sum(child => child.AllCount);

    protected override IEnumerator innerRun(string testTiming)
    {
        foreach (var child in ChildrenTestCases)
        {
            child.ExecutionStatus = ExecutionStatusEnum.Running;
            yield return child.StartRoutine(child.Run(testTiming));
            child.ExecutionStatus = ExecutionStatusEnum.Completed;
        }
    }
}
