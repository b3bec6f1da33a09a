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

    private static (int code, string told) Run(string dataFolder)
    {
        var told = new StringWriter();
        var before = Console.Error;
        Console.SetError(told);
        try
        {
            return (
                GameProgram.Run(
                    new GameOptions(dataFolder, GameCommand.DefaultContentFolder, GameCommand.DefaultTablesFolder)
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
