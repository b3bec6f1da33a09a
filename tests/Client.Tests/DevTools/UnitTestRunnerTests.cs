/*
 * Runs the SceneUnitTest runner inside xUnit and checks what it records, logs and writes to files.
 * The small TestCase classes are its material, and UnitTestRunnerTests holds the real tests. Most
 * of these go through Run, which builds a runner with a suite and cases, steps frames until the
 * runner reports its end, and hands back the suite for Outcome to search. Messages logged
 * meanwhile gather in one list that several tests read. Both frameworks have an Assert, so the
 * aliases TestAssert and XAssert keep them apart.
 */
using System.Collections;
using Engine;
using SceneUnitTest;
using Xunit;
using TestAssert = SceneUnitTest.Assert;
using XAssert = Xunit.Assert;

namespace Client.Tests.DevTools;

// Test cases the runner finds by their marks; each shows one way a test ends.
public sealed class PassingAndFailingCase : TestCase
{
    [SceneUnitTest.Tests]
    public void Passes() => TestAssert.Equal(2, 2);

    /// <summary>
    /// The word "sum" becomes part of the failure text, which the summary test matches as "sum
    /// 1!=2".
    /// </summary>
    [SceneUnitTest.Tests]
    public void FailsOnAssertion() => TestAssert.Equal(1, 2, "sum");
}

/// <summary>
/// The method returns normally, so only the logged error can make it fail.
/// </summary>
public sealed class LoggingCase : TestCase
{
    [SceneUnitTest.Tests]
    public void LogsAnErrorAndReturns() => Log.Error("broken on purpose");
}

/// <summary>
/// The test body is empty, so a failure of WouldPass can only come from Prepare.
/// </summary>
public sealed class ThrowingSetUpCase : TestCase
{
    [Setup]
    public void Prepare() => throw new InvalidOperationException("no fixture");

    [SceneUnitTest.Tests]
    public void WouldPass() { }
}

/// <summary>
/// The method wants an argument that the runner does not supply, so the reflection call throws
/// before the body is entered.
/// </summary>
public sealed class ArgumentCase : TestCase
{
    [SceneUnitTest.Tests]
    public void NeedsAnArgument(int value) => TestAssert.Equal(value, value);
}

/// <summary>
/// Both routines wait three seconds. The unmarked one exceeds the usual limit of two, while the
/// other stays inside the five its mark allows.
/// </summary>
public sealed class SlowCase : TestCase
{
    [SceneUnitTest.Tests]
    public IEnumerator WaitsThreeSeconds()
    {
        yield return new WaitSeconds(3f);
    }

    [SceneUnitTest.Tests]
    [SceneUnitTest.Timeout(5f)]
    public IEnumerator WaitsThreeSecondsWithTime()
    {
        yield return new WaitSeconds(3f);
    }
}

/// <summary>
/// The error comes one frame into the routine, and the wait after it means the routine is still
/// unfinished when an immediate stop takes effect.
/// </summary>
public sealed class StepLoggingCase : TestCase
{
    [SceneUnitTest.Tests]
    public IEnumerator LogsWhileWaiting()
    {
        yield return null;
        Log.Error("broken while waiting");
        yield return new WaitSeconds(1f);
    }
}

/// <summary>
/// Join holds the routine until the worker has logged, so the error surely arrives while this test
/// is running.
/// </summary>
public sealed class WorkerLoggingCase : TestCase
{
    [SceneUnitTest.Tests]
    public IEnumerator LogsOnAWorkerThread()
    {
        var worker = new System.Threading.Thread(() => Log.Error("from a worker"));
        worker.Start();
        worker.Join();
        yield return null;
    }
}

public sealed class TimedCase : TestCase
{
    [SceneUnitTest.Tests]
    [TestTiming("Smoke")]
    public void Marked() { }

    [SceneUnitTest.Tests]
    public void Unmarked() { }
}

public sealed class UnitTestRunnerTests : IDisposable
{
    private readonly EngineHost host = new(virtualTime: true);
    private readonly List<string> logged = [];

    /// <summary>
    /// The runner's instance and isNothing are static and outlive a test, so they are cleared here;
    /// otherwise a runner left by an earlier test could be taken for the current one.
    /// </summary>
    public UnitTestRunnerTests()
    {
        Scenes.SetActiveScene(Scenes.CreateScene("UnitTests"));
        TestRunner.instance = null;
        TestRunner.isNothing = false;
        Log.messageLogged += Collect;
    }

    public void Dispose()
    {
        Log.messageLogged -= Collect;
        host.Dispose();
    }

    private void Collect(LogMessage message) => logged.Add(message.text);

    private static T Node<T>(string name, Transform parent)
        where T : Component, new()
    {
        var holder = new SceneObject(name);
        holder.transform.SetParent(parent, false);
        return holder.AddComponent<T>();
    }

    // A runner with one suite holding one case of each class given, run until it reports its end.
    private (TestRunner runner, TestSuite suite) Run(string timing, bool immediateStop, params Type[] cases)
    {
        var root = new SceneObject("Runner");
        // The root stays inactive while it is put together, so the runner cannot start before its
        // suite, timing and stop flag are set. Activating it below sets the run going.
        root.SetActive(false);
        var runner = root.AddComponent<TestRunner>();
        var suite = Node<TestSuite>("Suite", root.transform);
        foreach (var type in cases)
        {
            var holder = new SceneObject(type.Name);
            holder.transform.SetParent(suite.transform, false);
            holder.AddComponent(type);
        }
        runner.RunSuite = suite;
        runner.TestTiming = timing;
        runner.IsImmediateStop = immediateStop;
        root.SetActive(true);
        // The frame limit turns a run that never ends into a failed assertion instead of an
        // endless loop.
        for (var frame = 0; frame < 1200 && !runner.IsTestFinished; frame++)
            host.RunFrame();
        XAssert.True(runner.IsTestFinished);
        return (runner, suite);
    }

    /// <summary>
    /// Single throws when the name is missing or found twice, so the cases put into one suite must
    /// not share method names.
    /// </summary>
    private static TestCase.MethodData Outcome(TestSuite suite, string name) =>
        suite.GetComponentsInChildren<TestCase>().SelectMany(test => test.Logs).Single(record => record.Name == name);

    [Fact]
    public void The_sample_case_passes_and_the_run_logs_its_success_line()
    {
        // An empty timing filters nothing, so both tests of Test1 run and are counted.
        var (_, suite) = Run("", false, typeof(Test1));
        XAssert.Equal(0, suite.ErrorCount);
        XAssert.Equal(2, suite.AllCount);
        XAssert.Equal(TestBase.Pass, suite.Bar);
        XAssert.Contains("[UnitTest]Test Success! TestCount:2", logged);
    }

    [Theory]
    [InlineData("Daily", "SuccessFunction")]
    [InlineData("weekly", "SuccessCoroutine")]
    public void A_timing_filter_keeps_only_the_tests_marked_with_it_in_any_case(string timing, string kept)
    {
        var (_, suite) = Run(timing, false, typeof(Test1));
        // Test1 has two tests, and one that is filtered out leaves no record at all, so Logs holds
        // a single entry.
        XAssert.Equal(kept, XAssert.Single(suite.GetComponentInChildren<Test1>()!.Logs).Name);
    }

    [Fact]
    public void Assertions_logged_errors_and_throwing_set_ups_fail_their_tests_and_the_summary_counts_them()
    {
        // These cases hold four tests and only Passes succeeds, which gives the (3/4) in the
        // summary line. One failure is enough to turn the whole suite's bar red.
        var (_, suite) = Run("", false, typeof(PassingAndFailingCase), typeof(LoggingCase), typeof(ThrowingSetUpCase));
        XAssert.True(Outcome(suite, "Passes").isSuccess);
        var failed = Outcome(suite, "FailsOnAssertion");
        XAssert.False(failed.isSuccess);
        XAssert.Equal(TestBase.Red, failed.Bar);
        // The expected text begins with the closing bracket of a leading part whose content is
        // left unchecked.
        XAssert.Contains(
            "][TestResult: FAILED][Client.Tests.DevTools.PassingAndFailingCase.FailsOnAssertion]  AssertException: [UnitTest] Assertion failed! sum  1!=2",
            failed.GetAllLogTest()
        );
        XAssert.False(Outcome(suite, "LogsAnErrorAndReturns").isSuccess);
        XAssert.False(Outcome(suite, "WouldPass").isSuccess);
        XAssert.Equal(TestBase.Red, suite.Bar);
        XAssert.Contains("[UnitTest]Test Failed!! (3/4)", logged);
    }

    // A method that throws has failed; a method that cannot be called at all is passed on and leaves the state alone.
    [Theory]
    [InlineData(typeof(ThrowingSetUpCase), "Prepare", typeof(InvalidOperationException), TestCoroutine.State.Fail)]
    [InlineData(
        typeof(ArgumentCase),
        "NeedsAnArgument",
        typeof(System.Reflection.TargetParameterCountException),
        TestCoroutine.State.WaitStart
    )]
    public void A_plain_method_that_throws_fails_and_one_that_cannot_be_called_keeps_its_state(
        Type caseType,
        string method,
        Type thrown,
        TestCoroutine.State state
    )
    {
        var root = new SceneObject("Runner");
        root.AddComponent<TestRunner>();
        var holder = new SceneObject(caseType.Name);
        holder.transform.SetParent(root.transform, false);
        var test = (TestCase)holder.AddComponent(caseType);
        // No suite takes part here, so the record for the method is added by hand before the
        // TestCoroutine is stepped directly.
        test.AddRunMethodLog(method, new TestCase.MethodData());
        var run = new TestCoroutine(test, caseType.GetMethod(method)!);
        var steps = run.Run();
        // The exception has to surface at the first MoveNext, since one thrown by Run itself would
        // escape Record.Exception. IsType wants the exact type, so an InvalidOperationException
        // still wrapped in a TargetInvocationException would not do.
        XAssert.IsType(thrown, Record.Exception(() => steps.MoveNext()));
        XAssert.Equal(state, run.mState);
    }

    [Fact]
    public void A_step_routine_test_fails_at_its_time_limit_unless_its_mark_gives_it_more()
    {
        var (_, suite) = Run("", false, typeof(SlowCase));
        var timedOut = Outcome(suite, "WaitsThreeSeconds");
        XAssert.False(timedOut.isSuccess);
        XAssert.EndsWith("test is timeout! time:2", timedOut.Errors.Single().Message);
        XAssert.True(Outcome(suite, "WaitsThreeSecondsWithTime").isSuccess);
    }

    [Fact]
    public void Immediate_stop_ends_the_run_at_the_first_error_without_a_summary()
    {
        var (runner, _) = Run("", true, typeof(LoggingCase));
        XAssert.Null(runner.RunningTest);
        // The success and failure summaries both begin with this text, so one check rules out
        // either.
        XAssert.DoesNotContain(logged, text => text.StartsWith("[UnitTest]Test", StringComparison.Ordinal));
    }

    // The suite waits on the stopped case and would go on to its next child; the stop has to reach it as well.
    [Fact]
    public void Immediate_stop_runs_no_later_case_and_takes_the_watchers_of_a_step_routine_test_down()
    {
        // Built by hand instead of through Run, because the test needs the later case itself, a
        // fixed order of the two, and frames that go on after the runner has reported its end.
        var root = new SceneObject("Runner");
        root.SetActive(false);
        var runner = root.AddComponent<TestRunner>();
        var suite = Node<TestSuite>("Suite", root.transform);
        Node<StepLoggingCase>("First", suite.transform).Order = 0;
        var later = Node<PassingAndFailingCase>("Later", suite.transform);
        later.Order = 1;
        runner.RunSuite = suite;
        runner.IsImmediateStop = true;
        root.SetActive(true);
        // The loop does not stop at IsTestFinished: a case wrongly started after the stop gets 300
        // frames in which to show itself.
        for (var frame = 0; frame < 300; frame++)
            host.RunFrame();

        XAssert.True(runner.IsTestFinished);
        XAssert.Empty(later.Logs);
        // Inactive objects are searched too, so a watcher that was merely switched off would still
        // be found.
        XAssert.Empty(root.GetComponentsInChildren<TestCoroutine.TestCoroutineUpdater>(includeInactive: true));
        XAssert.DoesNotContain(logged, text => text.StartsWith("[UnitTest]Test", StringComparison.Ordinal));
    }

    [Fact]
    public void An_error_logged_on_another_thread_is_not_taken_as_the_test_s_own()
    {
        var (_, suite) = Run("", false, typeof(WorkerLoggingCase));
        var record = Outcome(suite, "LogsOnAWorkerThread");
        XAssert.True(record.isSuccess);
        XAssert.Empty(record.Errors);
        // The message did reach the log event, so the empty record above means that the runner
        // left it out, not that it was lost.
        XAssert.Contains("from a worker", logged);
    }

    [Fact]
    public void The_report_files_list_each_outcome_and_the_failed_errors()
    {
        var (runner, _) = Run("", false, typeof(PassingAndFailingCase));
        var folder = Directory.CreateTempSubdirectory();
        var previous = Directory.GetCurrentDirectory();
        try
        {
            // The report files are looked for in the current directory, so the test moves into an
            // empty temporary one, where each pattern can match a single file. The directory
            // belongs to the whole process, so it is restored before the folder is deleted.
            Directory.SetCurrentDirectory(folder.FullName);
            runner.OutputLogFile();
            var all = File.ReadAllLines(Directory.GetFiles(".", "TestAllResults_*.log").Single());
            XAssert.Equal("Executed: 2 Failed: 1", all[^1]);
            XAssert.Contains("[TestResult: SUCCEEDED][Client.Tests.DevTools.PassingAndFailingCase.Passes]", all);
            XAssert.Contains("[TestResult: FAILED][Client.Tests.DevTools.PassingAndFailingCase.FailsOnAssertion]", all);
            var failed = File.ReadAllText(Directory.GetFiles(".", "TestFailed_*.log").Single());
            XAssert.StartsWith("[", failed);
            XAssert.Contains(
                "][TestResult: FAILED][Client.Tests.DevTools.PassingAndFailingCase.FailsOnAssertion]",
                failed
            );
        }
        finally
        {
            Directory.SetCurrentDirectory(previous);
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public void The_runner_singleton_reports_its_absence_once()
    {
        // The first call logs the message and the second stays silent. This relies on the
        // constructor having cleared the static state.
        XAssert.Null(TestRunner.GetInstance(true));
        XAssert.Null(TestRunner.GetInstance(true));
        XAssert.Single(logged, text => text == "SceneUnitTest.TestRunner is nothing");
    }

    [Fact]
    public void The_skip_list_takes_the_names_after_each_skip_switch()
    {
        // Names are taken until the next switch, so -x ends the first list and C is dropped. The
        // switch is matched in any case, so -Skip opens a second list that adds D.
        XAssert.Equal(["A", "B", "D"], SkipTest.GetSkipList(["-skip", "A", "B", "-x", "C", "-Skip", "D"]));
    }

    [Theory]
    [InlineData(1.0f, 1.2f, false)]
    [InlineData(1.0f, 1.01f, true)]
    [InlineData(0.5f, 0.55f, false)]
    public void Float_equality_passes_only_inside_the_margin(float left, float right, bool passes)
    {
        // A difference of 0.01 passes while about 0.05 already fails, so the rows hold the margin
        // between those two.
        var failure = Record.Exception(() => TestAssert.EqualFloat(left, right));
        XAssert.Equal(passes, failure is null);
    }

    [Theory]
    [InlineData(1.0, 1.2, false)]
    [InlineData(1.0, 1.01, true)]
    [InlineData(0.0, 0.05, false)]
    public void Double_equality_passes_only_below_the_margin(double left, double right, bool passes)
    {
        // The third row starts at zero, where a difference of 0.05 must fail as well.
        var failure = Record.Exception(() => TestAssert.EqualDouble(left, right));
        XAssert.Equal(passes, failure is null);
    }

    [Fact]
    public void Not_equal_of_two_nones_names_them_null()
    {
        var failure = XAssert.Throws<AssertException>(() => TestAssert.NotEqual<object?>(null, null));
        // The three spaces are exact: one follows the exclamation mark and two follow the message,
        // which is empty here.
        XAssert.Equal("[UnitTest] Assertion failed!   null==null", failure.Message);
    }
}
