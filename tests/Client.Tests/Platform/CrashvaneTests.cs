/*
 * Checks the crash reporter's manager: its creation from the configured secret, the debug page
 * describing it, the install id and the reports written for logged exceptions. The manager and the
 * configuration are static, so the constructor and Dispose reset both around each test. The
 * configuration has to be in place before CreateInstance, and the report test also calls OnStarted
 * before it logs anything.
 */
using System.Reflection;
using Client.Tests.Data;
using Client.Tests.Net.Fakes;
using Engine;
using Nemor;

namespace Client.Tests.Platform;

/// <summary>
/// xUnit runs the tests of one collection one after another, which the shared static manager and
/// configuration need.
/// </summary>
[Collection(ApiCollection.Name)]
public sealed class CrashvaneTests : IDisposable
{
    private const string Secret = "crash-secret-77";
    private readonly SettingsFolder settings = new();
    private readonly List<LogMessage> logged = [];

    public CrashvaneTests()
    {
        // A test that entered the root machine may have left its reporter behind, destroyed with its scene.
        CrashvaneManager.ResetForTests();
        HeldConfiguration(new RuntimeConfiguration.Json { crashvane_secret = Secret });
        Log.messageLogged += logged.Add;
    }

    public void Dispose()
    {
        // Each use of logged.Add makes a new delegate, but delegates with the same target and
        // method are equal, so this removes the one the constructor added.
        Log.messageLogged -= logged.Add;
        CrashvaneManager.ResetForTests();
        HeldConfiguration(null);
        settings.Dispose();
    }

    /// <summary>
    /// The field is found by its name as text: renaming it still compiles, but GetField then gives
    /// null and the constructor throws in each test. Passing null clears the configuration.
    /// </summary>
    private static void HeldConfiguration(RuntimeConfiguration.Json json) =>
        typeof(RuntimeConfiguration)
            .GetField("_json", BindingFlags.NonPublic | BindingFlags.Static)
            .SetValue(null, json);

    [Fact]
    public void The_reporter_is_made_once_with_the_configured_secret_which_is_never_logged()
    {
        var manager = CrashvaneManager.CreateInstance();

        Assert.Same(manager, CrashvaneManager.CreateInstance());
        Assert.Equal(Secret, manager.Crashvane.settings.androidAppSecret);
        Assert.True(manager.Crashvane.IsCrashReportingEnabled);
        Assert.True(manager.Advanced.settings.startNativeFromBehaviour);
        // The log has been collected since the constructor, so this covers the creation of the
        // manager too.
        Assert.DoesNotContain(logged, m => m.text.Contains(Secret, StringComparison.Ordinal));
    }

    [Fact]
    public void The_debug_menus_crash_page_tells_crash_reports_and_reported_exceptions_apart()
    {
        var manager = CrashvaneManager.CreateInstance();
        // With one flag off and the other on, a page that printed the same flag on both lines
        // would fail.
        manager.Crashvane.SetReportUnhandledExceptions(false);

        var page = NemorDebugState.CrashvaneText();

        Assert.Contains("[Crashes Enabled]True\n", page);
        Assert.Contains("[Report Unhandles]False\n", page);
        Assert.Contains("[Secret]********\n", page);
        Assert.Contains("[Configured]True\n", page);
        // The game configures the reporter with no services beside its own work.
        Assert.Contains("[Services]\n", page);
    }

    [Fact]
    public void A_reporter_without_its_secret_is_not_configured()
    {
        // This replaces the constructor's configuration before a manager exists; an empty secret
        // is then shown as empty, not as the mask.
        HeldConfiguration(new RuntimeConfiguration.Json { crashvane_secret = "" });
        CrashvaneManager.CreateInstance();

        var page = NemorDebugState.CrashvaneText();

        Assert.Contains("[Configured]False\n", page);
        Assert.Contains("[Secret]\n", page);
    }

    [Fact]
    public void The_install_id_is_read_once_and_kept_with_the_data_folder()
    {
        // Before a manager exists the id is an empty string, not null.
        Assert.Equal("", CrashvaneManager.GetInstallId());
        CrashvaneManager.CreateInstance();

        var id = CrashvaneManager.GetInstallId();
        Assert.True(Guid.TryParse(id, out _));
        // Resetting drops the manager, so an equal id afterwards must come from what was kept
        // outside it.
        CrashvaneManager.ResetForTests();
        CrashvaneManager.CreateInstance();
        Assert.Equal(id, CrashvaneManager.GetInstallId());
    }

    [Fact]
    public void A_started_reporter_writes_logged_exceptions_with_the_player_into_its_local_folder()
    {
        var manager = CrashvaneManager.CreateInstance();
        manager.OnStarted();
        // The player is set before the exception is logged, because the report has to open with
        // that line.
        CrashvaneManager.SetUserId("player-77");

        Log.Exception(new InvalidOperationException("boom"));
        Log.Error("not a crash");

        Assert.True(CrashvaneManager.Started);
        // The reporter is the process's: tests running beside this one may log exceptions of their own.
        var reports = Directory.GetFiles(CrashvaneManager.nativeCrashesPath).Select(File.ReadAllText).ToList();
        var report = Assert.Single(reports, report => report.Contains("boom", StringComparison.Ordinal));
        Assert.StartsWith("user: player-77", report, StringComparison.Ordinal);
        Assert.DoesNotContain(reports, report => report.Contains("not a crash", StringComparison.Ordinal));
    }
}
