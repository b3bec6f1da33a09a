using System.Collections;
using System.Globalization;
using Engine;

namespace SceneUnitTest;

/// <summary>
/// Runs the tree of suites and cases under <see cref="RunSuite"/> once when its object starts, records every error
/// logged while a test method runs against that method, and logs a one-line summary at the end.
/// </summary>
public sealed partial class TestRunner : StaticSceneScript<TestRunner>
{
    public static event Action onStartCallBack;

    public bool IsImmediateStop;
    public string TestTiming = "";
    public TestBase RunSuite;
    public int count;
    public TestCase runnningTest;
    public bool IsTestFinished;
    public List<string> skipTests = [];
    public Vector2 pos;

    // The thread the run belongs to: the main one, on which the runner starts.
    private int runThread;

    public TestCase RunningTest
    {
        get => runnningTest;
        set
        {
            runnningTest = value;
            if (value == null)
            {
                return;
            }
            count++;
            value.RunningMethod.Order = count;
            value.RunningMethod.StartTime = TestBase.RealSeconds;
        }
    }

    // A scene that leaves the filter unset runs every test, as an empty filter does.
    public string GetTestTiming() => (TestTiming ?? "").ToLowerInvariant();

    protected override void Start() => StartRoutine(RunAll());

    private IEnumerator RunAll()
    {
        onStartCallBack?.Invoke();
        SetupSkipTest();
        runThread = Environment.CurrentManagedThreadId;
        Log.messageLogged += OnLogged;
        if (RunSuite == null)
        {
            Log.Error("The test runner has no suite to run.");
            IsTestFinished = true;
            yield break;
        }
        yield return StartRoutine(RunSuite.Run(GetTestTiming()));
        RunningTest = null;
        if (RunSuite.ErrorCount < 1)
        {
            Log.Info(
                string.Format(CultureInfo.InvariantCulture, "[UnitTest]Test Success! TestCount:{0}", RunSuite.AllCount)
            );
        }
        else
        {
            Log.Info(
                string.Format(
                    CultureInfo.InvariantCulture,
                    "[UnitTest]Test Failed!! ({0}/{1})",
                    RunSuite.ErrorCount,
                    RunSuite.AllCount
                )
            );
        }
        IsTestFinished = true;
    }

    /// <summary>Leaves out, before the run, every object below the runner that holds a case of a named class.</summary>
    public void SetupSkipTest()
    {
        foreach (var name in skipTests)
        {
            var type = FindTestClass(name);
            if (type == null)
            {
                Log.Error("Can't find " + name + " test class");
                continue;
            }
            foreach (var node in GetComponentsInChildren<TestCase>())
            {
                if (type.IsInstanceOfType(node))
                {
                    node.sceneObject.SetActive(false);
                }
            }
        }
    }

    // Looked up first in the game's own code, then in the other loaded assemblies. Only a test case class counts: the
    // list names test cases, and a name of any other class found there (a suite's, or a component every object has)
    // would switch off suites or the runner's own object and end the run, so it is told as a slip and passed over.
    private static Type FindTestClass(string name)
    {
        var own = typeof(TestRunner).Assembly;
        return new[] { own }
            .Concat(AppDomain.CurrentDomain.GetAssemblies().Where(assembly => assembly != own))
            .Select(assembly => assembly.GetType(name, throwOnError: false))
            .FirstOrDefault(type => type != null && typeof(TestCase).IsAssignableFrom(type));
    }

    // The engine raises its one log event on the thread that logs. The run listens to the main thread's entries only:
    // one logged on another thread is not taken into the records the main thread is filling.
    private void OnLogged(LogMessage message)
    {
        if (Environment.CurrentManagedThreadId == runThread)
        {
            HandleLog(message.text, "", message.level);
        }
    }

    public void HandleLog(string pLogString, string pStackTrace, LogLevel pType)
    {
        if (runnningTest == null || pType is not (LogLevel.Error or LogLevel.Exception))
        {
            return;
        }
        var log = new TestCase.LogData
        {
            Message =
                "["
                + Corvel
                    .NativeUtilities.SystemTime.GetDeviceUtcNow()
                    .ToLocalTime()
                    .ToString("HH:mm:ss", CultureInfo.InvariantCulture)
                + "][TestResult: FAILED]["
                + runnningTest.GetType().FullName
                + "."
                + runnningTest.RunningMethod.Name
                + "]  "
                + pLogString,
        };
        runnningTest.RunningMethod.AllLogs.Add(log);
        runnningTest.RunningMethod.Errors.Add(log);
        if (!IsImmediateStop)
        {
            return;
        }
        var test = runnningTest;
        StopAllRoutines();
        test.StopAllRoutines();
        StopRun();
        RunningTest = null;
        IsTestFinished = true;
    }

    // A suite waiting on the stopped case would go on to its next child, and the watchers of a step-routine test run
    // on a helper object of their own: for the run to end here, every node of the run stops and the helpers go.
    private void StopRun()
    {
        if (RunSuite == null)
        {
            return;
        }
        foreach (var node in RunSuite.GetComponentsInChildren<TestBase>(includeInactive: true))
        {
            node.StopAllRoutines();
        }
        foreach (var watcher in RunSuite.GetComponentsInChildren<TestCoroutine.TestCoroutineUpdater>(true))
        {
            watcher.StopAllRoutines();
            EngineObject.Destroy(watcher.sceneObject);
        }
    }

    /// <summary>Writes the failed tests' errors and every test's outcome to two files in the working folder.</summary>
    public void OutputLogFile()
    {
        var stamp = Corvel
            .NativeUtilities.SystemTime.GetDeviceUtcNow()
            .ToLocalTime()
            .ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);
        var failed = new List<string>();
        var all = new List<string>();
        var executed = 0;
        var failures = 0;
        foreach (var test in RunSuite.GetComponentsInChildren<TestCase>())
        {
            foreach (var record in test.Logs)
            {
                var tag = "[" + test.GetType().FullName + "." + record.Name + "]";
                executed++;
                if (record.isSuccess)
                {
                    all.Add("[TestResult: SUCCEEDED]" + tag);
                    continue;
                }
                failed.Add(record.GetAllLogTest());
                all.Add("[TestResult: FAILED]" + tag);
                failures++;
            }
        }
        all.Add("Executed: " + executed + " Failed: " + failures);
        SafeFile.WriteAllText(
            string.Format(CultureInfo.InvariantCulture, "TestFailed_{0}.log", stamp),
            string.Join(Environment.NewLine, failed)
        );
        SafeFile.WriteAllText(
            string.Format(CultureInfo.InvariantCulture, "TestAllResults_{0}.log", stamp),
            string.Join(Environment.NewLine, all)
        );
    }

    // The engine has one log event for every thread: leaving it leaves the main thread's and the other threads' alike.
    protected override void OnDestroy() => Log.messageLogged -= OnLogged;
}
