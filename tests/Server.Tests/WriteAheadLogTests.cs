using Microsoft.Data.Sqlite;
using Server.Hosting;
using Server.Storage;
using Server.Tests.Support;

namespace Server.Tests;

/// <summary>A database left with its write-ahead log by a run that ended without closing it, whole or damaged.</summary>
public sealed class WriteAheadLogTests : IDisposable
{
    const int Rows = 6;

    readonly string folder = Directory.CreateTempSubdirectory("wal-tests").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    // A server database whose last transactions are still only in its log: the log is copied while a connection holds
    // it open, as a cut-off run leaves it.
    (string database, string log) LeftWithLog()
    {
        var data = Path.Combine(folder, "data");
        var live = Path.Combine(folder, "live.db");
        using (var connection = new SqliteConnection($"Data Source={live};Pooling=False"))
        {
            connection.Open();
            Execute(connection, "PRAGMA journal_mode=WAL; PRAGMA wal_autocheckpoint=0; CREATE TABLE notes (n INTEGER)");
            Execute(connection, "PRAGMA wal_checkpoint(TRUNCATE)");
            for (var i = 0; i < Rows; i++)
                Execute(connection, $"INSERT INTO notes VALUES ({i})");
            Directory.CreateDirectory(data);
            File.Copy(live, Path.Combine(data, "server.db"));
            File.Copy(live + "-wal", Path.Combine(data, "server.db-wal"));
        }
        return (Path.Combine(data, "server.db"), Path.Combine(data, "server.db-wal"));
    }

    static void Execute(SqliteConnection connection, string text)
    {
        using var command = connection.CreateCommand();
        command.CommandText = text;
        command.ExecuteNonQuery();
    }

    [Fact]
    public void A_whole_log_and_one_whose_last_frame_was_cut_off_replay()
    {
        var (_, log) = LeftWithLog();
        Assert.Null(WriteAheadLog.Damage(log));
        var bytes = File.ReadAllBytes(log);
        File.WriteAllBytes(log, bytes[..(bytes.Length - 100)]);
        Assert.Null(WriteAheadLog.Damage(log));
    }

    [Theory]
    [InlineData("a frame garbled")]
    [InlineData("the header garbled")]
    public async Task A_log_that_would_lose_its_transactions_is_refused_by_name_and_left_as_it_is(string damage)
    {
        var (database, log) = LeftWithLog();
        var bytes = File.ReadAllBytes(log);
        // The first frame's page lies after the log's header and the frame's own; the header's salt at byte 16.
        var at = damage == "the header garbled" ? 16 : 32 + 24 + 100;
        for (var i = at; i < at + 8; i++)
            bytes[i] ^= 0x5a;
        File.WriteAllBytes(log, bytes);
        var options = new ServerOptions(
            Path.GetDirectoryName(database)!,
            InstallationKeys.Generate(),
            new ManualClock(TestWorld.Noon)
        );

        var refused = await Assert.ThrowsAsync<ServerDataDamagedException>(() => LocalServer.StartAsync(options));

        Assert.Equal(Path.GetFullPath(log), refused.File);
        Assert.Equal(bytes, File.ReadAllBytes(log));
    }
}
