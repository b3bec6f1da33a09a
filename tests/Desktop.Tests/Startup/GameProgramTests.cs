using Desktop.Startup;

namespace Desktop.Tests.Startup;

// Console output is process-wide, so these run one after the other.
[Collection(nameof(GameProgramTests))]
public sealed class GameProgramTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("game-program-tests").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Fact]
    public void An_unusable_data_folder_ends_the_program_with_one_sentence()
    {
        var file = Path.Combine(root, "file");
        File.WriteAllText(file, "");

        var (code, told) = Run(Path.Combine(file, "data"));

        Assert.Equal(ExitCode.DataFolderUnusable, code);
        Assert.Single(told.Trim().Split('\n'));
        Assert.EndsWith("choose another with --data DIR.", told.Trim());
    }

    [Fact]
    public void A_second_copy_on_the_same_data_folder_is_refused()
    {
        using var first = DataFolderLock.TryAcquire(root);

        var (code, told) = Run(root);

        Assert.Equal(ExitCode.AlreadyRunning, code);
        Assert.Contains("already running", told);
    }

    // A folder in the lock file's place is no other copy of the game: the start says what is wrong, in one sentence
    // that it also logs, and does not take the folder for a lock that another copy holds.
    [Fact]
    public void A_folder_in_place_of_the_lock_file_ends_the_program_with_one_logged_sentence()
    {
        var path = Path.Combine(root, DataFolderLock.FileName);
        Directory.CreateDirectory(path);

        var (code, told) = Run(root);

        Assert.Equal(ExitCode.DataFolderUnusable, code);
        Assert.Single(told.Trim().Split('\n'));
        Assert.Contains($"lock file {path} is a folder", told);
        Assert.Contains(
            $"lock file {path} is a folder",
            File.ReadAllText(Path.Combine(root, GameLog.FolderName, GameLog.FileName))
        );
        Assert.True(Directory.Exists(path), "the folder was left as it was");
    }

    // The lock is the system's: a program started as another process, as a player's second click on the game does,
    // is refused by the lock this process holds, before it opens a window or touches the folder's files.
    [Fact]
    public async Task A_second_copy_started_as_another_process_is_refused_with_a_message()
    {
        using var first = DataFolderLock.TryAcquire(root);
        var start = new System.Diagnostics.ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // As a headless run says so: the refusal is told on standard error alone, with no window to wait on.
        start.Environment["SDL_VIDEO_DRIVER"] = "offscreen";
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "TolvarinOrbelline.dll"));
        start.ArgumentList.Add("--data");
        start.ArgumentList.Add(root);
        using var second = System.Diagnostics.Process.Start(start)!;
        var told = second.StandardError.ReadToEndAsync();
        await second.StandardOutput.ReadToEndAsync();
        using var limit = new CancellationTokenSource(TimeSpan.FromMinutes(2));
        await second.WaitForExitAsync(limit.Token);

        Assert.Equal(ExitCode.AlreadyRunning, second.ExitCode);
        Assert.Contains("already running on " + root, await told);
        Assert.False(Directory.Exists(Path.Combine(root, "logs")), "the refused copy wrote no log");
    }

    // Without built content, or with its first file damaged or gone, the start is refused before any window opens:
    // the sentence on standard error, the same with the exit code in the log.
    [Theory]
    [InlineData("none", ExitCode.ContentMissing, "No built content in")]
    [InlineData("damaged", ExitCode.ContentDamaged, "RepositoryCluster.json is damaged")]
    [InlineData("gone", ExitCode.ContentDamaged, "RepositoryCluster.json is missing;")]
    public void A_start_without_whole_content_is_refused_with_its_code_in_the_log(
        string built,
        int expected,
        string sentence
    )
    {
        var content = Path.Combine(root, "content");
        Directory.CreateDirectory(content);
        if (built != "none")
            Directory.CreateDirectory(Path.Combine(content, GameStartup.ResourcesFolder));
        if (built == "damaged")
            File.WriteAllText(Path.Combine(content, GameStartup.ResourcesFolder, "RepositoryCluster.json"), "{\"repo");

        var (code, told) = Run(Path.Combine(root, "data"), content);

        Assert.Equal(expected, code);
        Assert.Contains(sentence, told);
        var logged = File.ReadAllText(Path.Combine(root, "data", GameLog.FolderName, GameLog.FileName));
        Assert.Contains(sentence, logged);
        Assert.Contains($"(exit code {expected})", logged);
    }

    // Each refusal says what happened in words that fit it, and what mends it: a database that is gone is not told as
    // damaged and left as it is, and a bundle the game found damaged is damaged content, as its index would be.
    [Theory]
    [InlineData(
        "missing database",
        ExitCode.ServerDataDamaged,
        "server.db is missing beside the installation's keys: put back a copy of it, or start anew in another folder with --data DIR.",
        "データベースが見つかりません"
    )]
    [InlineData(
        "damaged bundle",
        ExitCode.ContentDamaged,
        "UIView_Title_0123 is damaged",
        "UIView_Title_0123 が見つかりません"
    )]
    public void A_failure_the_player_can_mend_is_told_in_words_that_fit_it(
        string failure,
        int expected,
        string sentence,
        string told
    )
    {
        const string database = "/games/data/server/server.db";
        const string bundle = "/games/content/streaming/bundles/Desktop/UIView_Title_0123";
        Exception error = failure switch
        {
            "missing database" => new Server.Hosting.ServerDatabaseMissingException(database),
            _ => new GameStartFailedException($"The content file {bundle} is damaged", bundle),
        };

        var refusal = GameProgram.Refused(error, "/games/data/logs/game.log")!;

        Assert.Equal(expected, refusal.Code);
        Assert.Contains(sentence, refusal.Sentence);
        Assert.DoesNotContain("left as it is", refusal.Sentence);
        Assert.Contains(told, refusal.Told);
        Assert.Equal(failure == "missing database" ? database : bundle, refusal.File);
    }

    private static (int code, string told) Run(string dataFolder, string content = GameCommand.DefaultContentFolder)
    {
        var told = new StringWriter();
        var before = Console.Error;
        Console.SetError(told);
        try
        {
            return (
                GameProgram.Run(
                    new GameOptions(dataFolder, content, GameCommand.DefaultTablesFolder) { RefusalWindow = false }
                ),
                told.ToString()
            );
        }
        finally
        {
            Console.SetError(before);
        }
    }
}
