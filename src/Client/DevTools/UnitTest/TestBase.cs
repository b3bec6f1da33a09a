using System.Collections;
using Engine;

namespace SceneUnitTest;

/// <summary>A node of a test run: a suite or a test case. Its bar shows where the run of the node stands.</summary>
public abstract class TestBase : Behaviour
{
    public enum ExecutionStatusEnum
    {
        Idle = 0,
        Running = 1,
        Completed = 2,
    }

    public static readonly Color White = new(1f, 1f, 1f, 1f);
    public static readonly Color Orange = new(1f, 0.5f, 0f, 1f);
    public static readonly Color Red = new(1f, 0f, 0f, 1f);
    public static readonly Color Pass = new(0f, 1f, 0f, 1f);

    public string mOriginName;
    public ExecutionStatusEnum ExecutionStatus = ExecutionStatusEnum.Idle;

    /// <summary>Sort key among the siblings of one suite; lower runs first.</summary>
    public int Order;

    public int StartTime;
    public int EndTime;
    public int Duration;

    /// <summary>The node's own work.</summary>
    protected virtual IEnumerator innerRun(string testTiming)
    {
        yield return null;
    }

    public virtual int ErrorCount => 0;

    public virtual int AllCount => 0;

    public Color Bar =>
        ExecutionStatus switch
        {
            ExecutionStatusEnum.Idle => White,
            ExecutionStatusEnum.Running => Orange,
            _ => ErrorCount != 0 ? Red : Pass,
        };

    internal static int RealSeconds => (int)Math.Floor(Time.unscaledTime);

    public IEnumerator Run(string testTiming)
    {
        mOriginName = sceneObject.name;
        StartTime = RealSeconds;
        sceneObject.name = mOriginName;
        ExecutionStatus = ExecutionStatusEnum.Running;
        yield return StartRoutine(innerRun(testTiming));
        sceneObject.name = mOriginName;
        ExecutionStatus = ExecutionStatusEnum.Completed;
        EndTime = RealSeconds;
        Duration = EndTime - StartTime;
    }
}
