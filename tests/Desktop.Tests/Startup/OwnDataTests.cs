/*
 * Runs the data folder, game log, local server and content loading against a temporary folder, and
 * checks what they leave on disk and what they report. One test compares Unix permissions, one
 * reads the server's log events through an in-memory sink, and two damage or remove files and
 * expect a typed exception naming the path. Each test works below the shared root, so servers and
 * logs must be closed before Dispose deletes it.
 */
using Desktop.Services;
using Desktop.Startup;
using Engine;
using Serilog.Core;
using Serilog.Events;

namespace Desktop.Tests.Startup;

/// <summary>What the program keeps in its data folder is its user's alone, and its local server tells the game's log
/// what it refuses and why it fails.</summary>
public sealed class OwnDataTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so each case gets its own empty root and
    /// none sees another's files.
    /// </summary>
    private readonly string root = Directory.CreateTempSubdirectory("own-data-tests").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Fact]
    public void The_data_folder_its_sub_folders_the_files_written_whole_and_the_log_are_the_owners_alone()
    {
        // Windows has no Unix file modes, and File.GetUnixFileMode throws there, so the test ends
        // early and counts as passed.
        if (OperatingSystem.IsWindows())
            return;
        var folder = Path.Combine(root, "game");
        DataFolders.Use(folder);
        SafeFile.WriteAllText(Path.Combine(folder, "data", "settings.json"), "{}");
        using (var log = new GameLog(folder))
            log.Logger.Information("opened");

        // EnumerateDirectories yields only what lies below the folder, so the folder itself is
        // appended to have its own mode checked.
        foreach (
            var directory in Directory.EnumerateDirectories(folder, "*", SearchOption.AllDirectories).Append(folder)
        )
            Assert.Equal(OwnerOnly.Folder, File.GetUnixFileMode(directory));
        foreach (var file in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories))
            Assert.Equal(OwnerOnly.File, File.GetUnixFileMode(file));
    }

    [Fact]
    public async Task The_local_servers_refusals_reach_the_games_log()
    {
        var events = new Collected();
        var logger = new Serilog.LoggerConfiguration().WriteTo.Sink(events).CreateLogger();
        await using var services = await LocalServices.StartServerAsync(
            Path.Combine(root, "game"),
            null,
            null,
            TimeProvider.System,
            logging: new ServerLogBridge(logger)
        );
        using var http = new HttpClient();
        // The request carries no credentials, which is what draws the 401; the test reads the
        // refusal from the log events, not from the response.
        using var response = await http.GetAsync(new Uri(services.Server.BaseAddress, "api/home"));

        Assert.Contains(events.Messages, message => message.Contains("Refused with 401", StringComparison.Ordinal));
    }

    // Settings that name a player stop the start only where the local server once kept its files and they are gone;
    // a data folder whose player was only ever on a remote server has no server folder, and the local one starts.
    [Fact]
    public async Task The_servers_files_are_gone_only_where_its_folder_shows_it_held_them()
    {
        var game = Path.Combine(root, "game");
        await using (
            var fresh = await LocalServices.StartServerAsync(game, null, null, TimeProvider.System, settingsPlayer: "7")
        )
            Assert.True(File.Exists(Path.Combine(game, "server", "keys.json")));
        // Only the two files go and the server folder stays, which is the trace that tells lost
        // files from a first start.
        File.Delete(Path.Combine(game, "server", "keys.json"));
        File.Delete(Path.Combine(game, "server", "server.db"));

        var gone = await Assert.ThrowsAsync<ServerFilesGoneException>(() =>
            LocalServices.StartServerAsync(game, null, null, TimeProvider.System, settingsPlayer: "7")
        );

        Assert.Contains(Path.Combine(game, "server", "server.db"), gone.Message);
        // The refused start must not have generated new keys in place of the lost ones.
        Assert.False(File.Exists(Path.Combine(game, "server", "keys.json")));
    }

    [Theory]
    [InlineData("truncated")]
    [InlineData("missing")]
    public void Damaged_repository_settings_stop_the_start_naming_the_file(string damage)
    {
        var resources = Directory.CreateDirectory(Path.Combine(root, "content", GameStartup.ResourcesFolder)).FullName;
        var file = Path.Combine(resources, "RepositoryCluster.json");
        // The text stops inside a property name, so it cannot parse as JSON; in the "missing" case
        // nothing is written and only the empty resources folder exists.
        if (damage == "truncated")
            File.WriteAllText(file, "{\"manifestPipelineSize\": 4, \"repositoryCollection\": [ {\"identif");

        var refused = Assert.Throws<ContentDamagedException>(() =>
            GameStartup.UseContent(Path.Combine(root, "content"))
        );

        Assert.Equal(file, refused.File);
        Assert.Contains(file, refused.Message);
        Assert.Contains("scripts/content build", refused.Message);
    }

    private sealed class Collected : ILogEventSink
    {
        public List<string> Messages { get; } = [];

        public void Emit(LogEvent logEvent)
        {
            // Serilog may call a sink from several threads at once, and List is not built for
            // concurrent adds.
            lock (Messages)
                Messages.Add(logEvent.RenderMessage(System.Globalization.CultureInfo.InvariantCulture));
        }
    }
}
