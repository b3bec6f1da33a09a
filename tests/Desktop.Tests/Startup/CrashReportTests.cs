/*
 * Checks that a crash reaches both the log file and standard error, and that a new run keeps the
 * log of the run before it. Each test works in its own temporary folder.
 */
using Desktop.Startup;

namespace Desktop.Tests.Startup;

/// <summary>
/// Console.Error is process-wide, so sharing a collection with the other tests that redirect it
/// keeps them from running at the same time.
/// </summary>
[Collection(nameof(GameProgramTests))]
public sealed class CrashReportTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("crash-report-tests").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Fact]
    public void A_crash_is_written_to_the_log_and_the_user_is_told_where_it_is()
    {
        var log = new GameLog(root);
        var told = new StringWriter();
        var before = Console.Error;
        Console.SetError(told);
        try
        {
            var report = new CrashReport(log);
            report.Report(new InvalidOperationException("the beacon went out"));
            report.Report(new InvalidOperationException("a second report is dropped"));
        }
        finally
        {
            Console.SetError(before);
        }

        // The test has not disposed the log, so the text must already be on disk once Report
        // returns.
        var written = File.ReadAllText(log.FilePath);
        Assert.Contains("the beacon went out", written);
        Assert.Contains("InvalidOperationException", written);
        Assert.DoesNotContain("a second report", written);
        Assert.Contains(log.FilePath, told.ToString());
    }

    [Fact]
    public void The_previous_runs_log_is_kept_beside_the_new_one()
    {
        // The first log is closed before the second opens, as when one run ends before the next
        // starts.
        using (var first = new GameLog(root))
            first.Logger.Information("first run");

        using var second = new GameLog(root);
        second.Logger.Information("second run");

        var previous = Path.Combine(root, GameLog.FolderName, GameLog.PreviousFileName);
        Assert.Contains("first run", File.ReadAllText(previous));
    }
}
