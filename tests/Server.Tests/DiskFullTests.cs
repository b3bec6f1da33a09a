using System.Diagnostics;
using Microsoft.Data.Sqlite;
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
        var damaged = Path.Combine(disk, "damaged");
        var journal = LeftWithCutJournal(damaged);
        var cut = File.ReadAllBytes(journal);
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
        // A journal to be set aside that finds no room for its copy stays where it was, whole as the damage left it.
        full = await Assert.ThrowsAsync<ServerDiskFullException>(() =>
            LocalServer.StartAsync(options with { DataFolder = damaged })
        );
        Assert.Equal(damaged, full.Folder);
        Assert.Equal(cut, File.ReadAllBytes(journal));
        Assert.Empty(Directory.GetFiles(damaged, "*.damaged-*"));
    }

    // A database whose last transactions are only in its journal, as a killed run leaves it, and the journal's last
    // bytes cut: one the start sets aside.
    static string LeftWithCutJournal(string folder)
    {
        var live = Path.Combine(Path.GetDirectoryName(folder)!, "live.db");
        Directory.CreateDirectory(folder);
        using (var connection = new SqliteConnection($"Data Source={live};Pooling=False"))
        {
            connection.Open();
            using var command = connection.CreateCommand();
            command.CommandText =
                "PRAGMA journal_mode=WAL; PRAGMA wal_autocheckpoint=0; CREATE TABLE notes (n INTEGER);"
                + "PRAGMA wal_checkpoint(TRUNCATE); INSERT INTO notes VALUES (1); INSERT INTO notes VALUES (2);";
            command.ExecuteNonQuery();
            foreach (var suffix in (string[])["", "-wal", "-shm"])
                File.Copy(live + suffix, Path.Combine(folder, "server.db" + suffix));
        }
        var journal = Path.Combine(folder, "server.db-wal");
        File.WriteAllBytes(journal, File.ReadAllBytes(journal)[..^100]);
        return journal;
    }
}
