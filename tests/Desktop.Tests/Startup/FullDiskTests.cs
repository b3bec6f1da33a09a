using Desktop.Startup;
using Tests.Fixtures;

namespace Desktop.Tests.Startup;

/// <summary>
/// A start on a data folder whose disk has no byte left: told as a full disk, not as a folder to be replaced. The disk
/// is a <see cref="SmallDisk"/> of one megabyte.
/// </summary>
[Collection(nameof(GameProgramTests))]
public sealed class FullDiskTests
{
    const string FolderSetting = "DESKTOP_TESTS_FULL_DISK";

    [Fact]
    public Task A_data_folder_on_a_full_disk_is_refused_as_a_full_disk() =>
        SmallDisk.Run(typeof(FullDiskTests), FolderSetting, "1m", disk =>
        {
            StartOnFullDisk(disk);
            return Task.CompletedTask;
        });

    // A player's data folder, made while there was room, then its disk filled to the last byte.
    static void StartOnFullDisk(string disk)
    {
        var data = Path.Combine(disk, "data");
        Directory.CreateDirectory(Path.Combine(data, "data"));
        SmallDisk.Fill(disk);
        var told = new StringWriter();
        var before = Console.Error;
        Console.SetError(told);
        int code;
        try
        {
            code = GameProgram.Run(
                new GameOptions(data, GameCommand.DefaultContentFolder, GameCommand.DefaultTablesFolder)
                {
                    RefusalWindow = false,
                }
            );
        }
        finally
        {
            Console.SetError(before);
        }

        Assert.Equal(ExitCode.DiskFull, code);
        Assert.Equal(
            $"The disk that holds {data} is full; free some space on it and start the game again.",
            told.ToString().Trim()
        );
    }
}
