using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Runtime.ExceptionServices;
using Engine;

namespace SceneUnitTest;

/// <summary>
/// Runs one method of a test case. A step-routine method is watched by three routines on a helper object: its
/// own end (success), a captured error (failure) and its time limit (failure); the first of them decides.
/// </summary>
public sealed class TestCoroutine
{
    public const float DEFAULT_TIMEOUT = 2.0f;

    public enum State
    {
        WaitStart = 0,
        Progress = 1,
        Success = 2,
        Fail = 3,
    }

    /// <summary>Hosts the watchers of a step-routine method; it has no behaviour of its own.</summary>
    public sealed class TestCoroutineUpdater : Behaviour;

    public readonly TestCase mTest;
    public readonly MethodInfo mMethod;
    public State mState;
    public TestCoroutineUpdater mChild;

    public TestCoroutine(TestCase pTest, MethodInfo pMethod)
    {
        mTest = pTest;
        mMethod = pMethod;
        mState = State.WaitStart;
    }

    public bool isSuccess() => mState == State.Success;

    public IEnumerator Run()
    {
        TestRunner.Instance.RunningTest = mTest;
        mTest.RunningMethod.Bar = TestBase.Orange;
        if (typeof(IEnumerator).IsAssignableFrom(mMethod.ReturnType))
        {
            yield return mTest.StartRoutine(RunCoroutine());
            yield break;
        }
        try
        {
            mMethod.Invoke(mMethod.IsStatic ? null : mTest, null);
            mState = State.Success;
        }
        catch (TargetInvocationException wrapped) when (wrapped.InnerException is not null)
        {
            // The method itself threw: the test has failed. A call that cannot be made at all (a method that takes
            // arguments) is passed on as it is, and the state stays as it was.
            mState = State.Fail;
            ExceptionDispatchInfo.Capture(wrapped.InnerException).Throw();
        }
    }

    public IEnumerator RunCoroutine()
    {
        var holder = new SceneObject(nameof(TestCoroutineUpdater));
        holder.transform.SetParent(mTest.transform, false);
        mChild = holder.AddComponent<TestCoroutineUpdater>();
        mState = State.Progress;
        mChild.StartRoutine(WaitSuccsess());
        mChild.StartRoutine(WaitError());
        var limit = mMethod.GetCustomAttribute<Timeout>()?.Time ?? DEFAULT_TIMEOUT;
        mChild.StartRoutine(TimeoutCounter(limit));
        while (mState is not (State.Success or State.Fail))
        {
            yield return null;
        }
        mChild.StopAllRoutines();
        EngineObject.Destroy(mChild.sceneObject);
    }

    public IEnumerator WaitSuccsess()
    {
        var steps = (IEnumerator)Invoke();
        yield return mChild.StartRoutine(steps);
        Decide(State.Success);
    }

    public IEnumerator TimeoutCounter(float pTime)
    {
        yield return new WaitSeconds(pTime);
        if (Decide(State.Fail))
        {
            Log.Error("test is timeout! time:" + pTime.ToString(CultureInfo.CurrentCulture));
        }
    }

    public IEnumerator WaitError()
    {
        while (mTest.RunningMethod.Errors.Count < 1)
        {
            yield return null;
        }
        Decide(State.Fail);
    }

    // The first outcome stands: a routine that ends after its error was captured has still failed.
    private bool Decide(State outcome)
    {
        if (mState != State.Progress)
        {
            return false;
        }
        mState = outcome;
        return true;
    }

    private object Invoke()
    {
        try
        {
            return mMethod.Invoke(mMethod.IsStatic ? null : mTest, null);
        }
        catch (TargetInvocationException wrapped) when (wrapped.InnerException is not null)
        {
            ExceptionDispatchInfo.Capture(wrapped.InnerException).Throw();
            throw;
        }
    }
}
