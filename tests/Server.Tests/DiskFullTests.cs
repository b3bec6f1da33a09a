using Microsoft.Data.Sqlite;
using Server.Hosting;
using Server.Tests.Support;
using Tests.Fixtures;

namespace Server.Tests;

/// <summary>
/// A start on a disk with no room left: the server says the disk is full and which folder, and keeps what it had.
/// The disk is a <see cref="SmallDisk"/> of four megabytes.
/// </summary>
public sealed class DiskFullTests
{
    const string FolderSetting = "SERVER_TESTS_FULL_DISK";

    [Fact]
    public Task A_start_on_a_full_disk_names_the_folder_and_keeps_the_database() =>
        SmallDisk.Run(typeof(DiskFullTests), FolderSetting, "4m", StartOnFullDisk);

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
        SmallDisk.Fill(disk);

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
