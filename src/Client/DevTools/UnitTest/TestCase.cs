using System.Collections;
using System.Reflection;
using Engine;

namespace SceneUnitTest;

/// <summary>
/// A test case: a behaviour whose public methods marked <see cref="Tests"/> are its tests, each run between the
/// case's <see cref="Setup"/> and <see cref="TearDown"/> methods. One record a test run is kept in <see cref="Logs"/>.
/// </summary>
public class TestCase : TestBase
{
    /// <summary>One run of a test method: when it ran, what it logged as errors and how it ended.</summary>
    public sealed class MethodData
    {
        public string Name;
        public int Order;
        public int StartTime;
        public int EndTime;
        public Color Bar;
        public readonly List<LogData> AllLogs = [];
        public readonly List<LogData> Errors = [];
        public bool isSuccess;

        public string GetAllLogTest() => string.Join(Environment.NewLine, Errors.Select(error => error.Message));
    }

    /// <summary>One captured log entry.</summary>
    public sealed class LogData
    {
        public string Message;
        public string StackTrace = "";

        public string Log => Message;
    }

    public MethodData RunningMethod;
    public readonly List<MethodData> Logs = [];

    public override int ErrorCount => Logs.Count(record => !record.isSuccess);

    public override int AllCount => Logs.Count;

    public void AddRunMethodLog(string pName, MethodData pMethodData)
    {
        RunningMethod = pMethodData;
        pMethodData.Name = pName;
        Logs.Add(pMethodData);
    }

    public void ApplyRunningMethodBar() => RunningMethod.Bar = RunningMethod.Errors.Count > 0 ? Red : Pass;

    public IEnumerator SetUp(List<MethodInfo> pMethods) => RunMarked<Setup>(pMethods);

    public IEnumerator TearDown(List<MethodInfo> pMethods) => RunMarked<TearDown>(pMethods);

    private IEnumerator RunMarked<TMark>(List<MethodInfo> methods)
        where TMark : Attribute
    {
        foreach (var method in methods)
        {
            if (method.GetCustomAttribute<TMark>() is null)
            {
                continue;
            }
            yield return StartRoutine(new TestCoroutine(this, method).Run());
        }
    }

    protected override IEnumerator innerRun(string testTiming)
    {
        var methods = GetType()
            .GetMethods(
                BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static | BindingFlags.FlattenHierarchy
            )
            .ToList();
        MathUtil.Shuffle(methods);
        foreach (var method in methods)
        {
            if (!string.IsNullOrEmpty(testTiming) && !MatchesTiming(method, testTiming))
            {
                continue;
            }
            if (method.GetCustomAttribute<Tests>() is null)
            {
                continue;
            }
            var record = new MethodData();
            AddRunMethodLog(method.Name, record);
            yield return StartRoutine(SetUp(methods));
            var test = new TestCoroutine(this, method);
            yield return StartRoutine(test.Run());
            record.isSuccess = test.isSuccess();
            yield return StartRoutine(TearDown(methods));
            // By its routine alone, a plain method that logs an error and then returns would end in success under a
            // red bar, and the summary and the report would call a failed test passed: any error captured while the
            // test ran (its set-ups and tear-downs included) fails it.
            record.isSuccess &= record.Errors.Count == 0;
            record.EndTime = RealSeconds;
            ApplyRunningMethodBar();
        }
    }

    private static bool MatchesTiming(MethodInfo method, string testTiming)
    {
        var wanted = testTiming.ToLowerInvariant();
        var kept = false;
        foreach (var mark in method.GetCustomAttributes<TestTiming>(inherit: true))
        {
            var timing = mark.Timing.ToLowerInvariant();
            Engine.Log.Info(timing);
            kept |= timing == wanted;
        }
        return kept;
    }
}
