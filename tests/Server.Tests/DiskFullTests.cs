using System.Diagnostics;
using Server.Hosting;
using Server.Tests.Support;

namespace Server.Tests;

/// <summary>
/// A start on a disk with no room left: the server says the disk is full and which folder, and keeps what it had.
/// The disk is a small one made for the test alone, in a mount namespace of its own, so the machine's disk is never
/// filled; the test runs itself again inside it.
/// </summary>
public sealed class DiskFullTests
{
    const string FolderSetting = "SERVER_TESTS_FULL_DISK";

    [Fact]
    public async Task A_start_on_a_full_disk_names_the_folder_and_keeps_the_database()
    {
        if (Environment.GetEnvironmentVariable(FolderSetting) is { Length: > 0 } disk)
        {
            await StartOnFullDisk(disk);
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
                        "mount -t tmpfs -o size=4m tmpfs \"$0\" && exec \"$@\"",
                        mount,
                        "dotnet",
                        "test",
                        typeof(DiskFullTests).Assembly.Location,
                        "--filter",
                        $"FullyQualifiedName~{nameof(DiskFullTests)}",
                    ]
            )
                start.ArgumentList.Add(argument);
            start.Environment[FolderSetting] = mount;
            using var inner = Process.Start(start)!;
            var output = inner.StandardOutput.ReadToEndAsync();
            var errors = inner.StandardError.ReadToEndAsync();
            using var limit = new CancellationTokenSource(TimeSpan.FromMinutes(3));
            await inner.WaitForExitAsync(limit.Token);
            Assert.True(inner.ExitCode == 0, $"the run on a full disk failed:\n{await output}\n{await errors}");
        }
        finally
        {
            Directory.Delete(mount, recursive: true);
        }
    }

    // A server that ran once on the small disk, which is then filled to its last byte; the next start grows the
    // database's journal and index, and cannot.
    static async Task StartOnFullDisk(string disk)
    {
        var options = new ServerOptions(
            Path.Combine(disk, "server"),
            InstallationKeys.Generate(),
            new ManualClock(TestWorld.Noon)
        )
        {
            TablesFolder = Tables.WriteTo(Path.Combine(disk, "tables")),
        };
        await (await LocalServer.StartAsync(options)).DisposeAsync();
        var database = Path.Combine(options.DataFolder, "server.db");
        var before = File.ReadAllBytes(database);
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
            var block = new byte[64 * 1024];
            try
            {
                while (true)
                    filler.Write(block);
            }
            catch (IOException) { }
            block = new byte[1];
            try
            {
                while (true)
                    filler.Write(block);
            }
            catch (IOException) { }
        }

        var full = await Assert.ThrowsAsync<ServerDiskFullException>(() => LocalServer.StartAsync(options));

        Assert.Equal(Path.GetFullPath(options.DataFolder), full.Folder);
        Assert.Contains($"The disk that holds {Path.GetFullPath(options.DataFolder)} is full", full.Message);
        Assert.Equal(before, File.ReadAllBytes(database));
    }
}
