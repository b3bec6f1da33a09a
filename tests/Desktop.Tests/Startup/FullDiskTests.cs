using System.Diagnostics;
using Desktop.Startup;

namespace Desktop.Tests.Startup;

/// <summary>
/// A start on a data folder whose disk has no byte left: told as a full disk, not as a folder to be replaced. The disk
/// is a small one made for the test alone, in a mount namespace of its own, so the machine's disk is never filled;
/// the test runs itself again inside it.
/// </summary>
[Collection(nameof(GameProgramTests))]
public sealed class FullDiskTests
{
    const string FolderSetting = "DESKTOP_TESTS_FULL_DISK";

    [Fact]
    public async Task A_data_folder_on_a_full_disk_is_refused_as_a_full_disk()
    {
        if (Environment.GetEnvironmentVariable(FolderSetting) is { Length: > 0 } disk)
        {
            StartOnFullDisk(disk);
            return;
        }
        var mount = Directory.CreateTempSubdirectory("full-disk").FullName;
        try
        {
            var start = new ProcessStartInfo("unshare")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            foreach (
                var argument in (string[])
                    [
                        "--user",
                        "--map-root-user",
                        "--mount",
                        "sh",
                        "-c",
                        "mount -t tmpfs -o size=1m tmpfs \"$0\" && exec \"$@\"",
                        mount,
                        "dotnet",
                        "test",
                        typeof(FullDiskTests).Assembly.Location,
                        "--filter",
                        $"FullyQualifiedName~{nameof(FullDiskTests)}",
                    ]
            )
                start.ArgumentList.Add(argument);
            start.Environment[FolderSetting] = mount;
            using var inner = Process.Start(start)!;
            var output = inner.StandardOutput.ReadToEndAsync();
            var errors = inner.StandardError.ReadToEndAsync();
            using var limit = new CancellationTokenSource(TimeSpan.FromMinutes(3));
            try
            {
                await inner.WaitForExitAsync(limit.Token);
            }
            catch (OperationCanceledException)
            {
                inner.Kill(entireProcessTree: true);
                throw;
            }
            Assert.True(inner.ExitCode == 0, $"the run on a full disk failed:\n{await output}\n{await errors}");
        }
        finally
        {
            Directory.Delete(mount, recursive: true);
        }
    }

    // A player's data folder, made while there was room, then its disk filled to the last byte.
    static void StartOnFullDisk(string disk)
    {
        var data = Path.Combine(disk, "data");
        Directory.CreateDirectory(Path.Combine(data, "data"));
        using (
            var filler = new FileStream(
                Path.Combine(disk, "filler"),
                FileMode.Create,
                FileAccess.Write,
                FileShare.None,
                0
            )
        )
        {
            foreach (var size in (int[])[64 * 1024, 1])
            {
                var block = new byte[size];
                try
                {
                    while (true)
                        filler.Write(block);
                }
                catch (IOException) { }
            }
        }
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
