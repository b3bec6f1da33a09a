using System.Runtime.CompilerServices;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging;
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
            File.Copy(live + "-shm", Path.Combine(data, "server.db-shm"));
        }
        return (Path.Combine(data, "server.db"), Path.Combine(data, "server.db-wal"));
    }

    // The server's own answered write is in the database file itself by the time it is answered: each request's
    // connection is the file's last, and closing it folds the journal back and removes it. So the files a hard kill
    // leaves hold no journal the write depends on, and the database file alone, whatever became of the journal and
    // its index, starts with the write.
    [Fact]
    public async Task An_answered_write_is_in_the_database_file_alone_so_no_damage_to_the_journal_can_take_it()
    {
        await using var world = await TestWorld.Start();
        var player = await world.NewPlayer();
        Assert.Equal(200, (await player.Post("api/player/edit", new { name = "Ada", comment = "kept" })).Code);
        var live = Path.Combine(world.Server.Options.DataFolder, "server.db");
        Assert.True(!File.Exists(live + "-wal") || new FileInfo(live + "-wal").Length == 0);
        var killed = Path.Combine(folder, "killed");
        Directory.CreateDirectory(killed);
        File.Copy(live, Path.Combine(killed, "server.db"));

        await (await LocalServer.StartAsync(world.Server.Options with { DataFolder = killed })).DisposeAsync();

        using var connection = new SqliteConnection($"Data Source={Path.Combine(killed, "server.db")};Pooling=False");
        connection.Open();
        using var read = connection.CreateCommand();
        read.CommandText = $"SELECT state FROM players WHERE id = {player.NumericId}";
        Assert.Contains("\"kept\"", (string)read.ExecuteScalar()!);
    }

    // Under load the collector can run between a read and the close of its connection, and take the reader's command
    // before the close could dispose it, while its statement waits for a finalizer: a statement still open keeps the
    // file open past the close, with the journal not folded back. The finalizer is held here while that happens.
    [Fact]
    public void A_read_collected_before_its_connection_closes_still_leaves_the_write_in_the_file_alone()
    {
        var database = Path.Combine(folder, "collected.db");
        using (var connection = new SqliteConnection($"Data Source={database};Pooling=False"))
        {
            connection.Open();
            Execute(connection, "PRAGMA journal_mode=WAL; CREATE TABLE notes (n INTEGER)");
        }
        using (new HeldFinalizer())
        using (var connection = new SqliteConnection($"Data Source={database};Pooling=False"))
        {
            connection.Open();
            WriteAfterARead(connection);
            GC.Collect();
        }

        Assert.False(File.Exists(database + "-wal"));
        var alone = Path.Combine(folder, "alone.db");
        File.Copy(database, alone);
        Assert.Equal(1, Notes(alone));
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    static void WriteAfterARead(SqliteConnection connection)
    {
        using var transaction = connection.BeginTransaction();
        using var sql = new Sql(connection, transaction);
        using (var reader = sql.Reader("SELECT count(*) FROM notes"))
            reader.Read();
        sql.Execute("INSERT INTO notes VALUES (1)");
        transaction.Commit();
    }

    // Keeps the finalizer thread inside a finalizer of its own until released, so that nothing else is finalized.
    sealed class HeldFinalizer : IDisposable
    {
        readonly ManualResetEventSlim entered = new();
        readonly ManualResetEventSlim released = new();

        public HeldFinalizer()
        {
            Hold(entered, released);
            GC.Collect();
            Assert.True(entered.Wait(TimeSpan.FromMinutes(2)), "the finalizer thread did not come");
        }

        [MethodImpl(MethodImplOptions.NoInlining)]
        static void Hold(ManualResetEventSlim entered, ManualResetEventSlim released) =>
            _ = new Holder(entered, released);

        public void Dispose() => released.Set();

        sealed class Holder(ManualResetEventSlim entered, ManualResetEventSlim released)
        {
            ~Holder()
            {
                entered.Set();
                released.Wait();
            }
        }
    }

    static byte[] Garbled(byte[] bytes, int at)
    {
        var garbled = bytes.ToArray();
        for (var i = at; i < at + 8; i++)
            garbled[i] ^= 0x5a;
        return garbled;
    }

    // Starts the server over the database and stops it; what it warned of.
    async Task<List<string>> Start(string database)
    {
        var warnings = new Warnings();
        var options = new ServerOptions(
            Path.GetDirectoryName(database)!,
            InstallationKeys.Generate(),
            new ManualClock(TestWorld.Noon)
        )
        {
            TablesFolder = Tables.WriteTo(Path.Combine(folder, "tables")),
        };
        await (await LocalServer.StartAsync(options, warnings)).DisposeAsync();
        return warnings.Told;
    }

    static long Notes(string database)
    {
        using var connection = new SqliteConnection($"Data Source={database};Pooling=False");
        connection.Open();
        using var count = connection.CreateCommand();
        count.CommandText = "SELECT count(*) FROM notes";
        return (long)count.ExecuteScalar()!;
    }

    // The server's warnings, as the game's log takes them.
    sealed class Warnings : ILoggerProvider, ILogger
    {
        public List<string> Told { get; } = [];

        public ILogger CreateLogger(string categoryName) => this;

        public void Dispose() { }

        public IDisposable? BeginScope<TState>(TState state)
            where TState : notnull => null;

        public bool IsEnabled(LogLevel logLevel) => logLevel >= LogLevel.Warning;

        public void Log<TState>(
            LogLevel logLevel,
            EventId eventId,
            TState state,
            Exception? exception,
            Func<TState, Exception?, string> formatter
        )
        {
            if (IsEnabled(logLevel))
                lock (Told)
                    Told.Add(formatter(state, exception));
        }
    }

    static void Execute(SqliteConnection connection, string text)
    {
        using var command = connection.CreateCommand();
        command.CommandText = text;
        command.ExecuteNonQuery();
    }

    [Fact]
    public async Task A_whole_log_replays_every_transaction_and_is_not_set_aside()
    {
        var (database, log) = LeftWithLog();
        Assert.Equal(WriteAheadLog.Verdict.Whole, WriteAheadLog.Read(log, database + "-shm").verdict);

        var told = await Start(database);

        Assert.Empty(told);
        Assert.Equal(Rows, Notes(database));
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(database)!, "*.damaged-*"));
    }

    // A writer killed inside its next transaction leaves frames after all that the index counts as committed, cut
    // short or not yet summed: nothing committed is lost, so the log replays as it is, with no warning.
    [Theory]
    [InlineData("a frame cut short")]
    [InlineData("a whole frame that does not read")]
    public async Task A_log_ending_in_a_killed_writers_unfinished_frame_is_whole(string tail)
    {
        var (database, log) = LeftWithLog();
        var bytes = File.ReadAllBytes(log);
        var frameLength = (bytes.Length - 32) / Rows;
        // The first frame again, with its salt, where the chain of checksums has moved on: it cannot read.
        var frame = bytes.AsSpan(32, tail == "a frame cut short" ? frameLength / 2 : frameLength).ToArray();
        File.WriteAllBytes(log, [.. bytes, .. frame]);
        Assert.Equal(WriteAheadLog.Verdict.Whole, WriteAheadLog.Read(log, database + "-shm").verdict);

        var told = await Start(database);

        Assert.Empty(told);
        Assert.Equal(Rows, Notes(database));
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(database)!, "*.damaged-*"));
    }

    // Each damage that loses a committed transaction in silence when SQLite opens the log: the log (or, where it is
    // gone, the index that counted its frames) is moved aside, byte for byte, and named in the server's warning;
    // the server starts with the transactions that read whole before the damage.
    [Theory]
    [InlineData("its last 100 bytes cut", "-wal", 5)]
    [InlineData("cut to half", "-wal", 2)]
    [InlineData("emptied beside its index", "-wal", 0)]
    [InlineData("deleted beside its index", "-shm", 0)]
    [InlineData("garbled in its commit frame", "-wal", 5)]
    public async Task A_log_that_does_not_read_whole_is_moved_aside_by_name_and_what_reads_is_kept(
        string damage,
        string evidence,
        int kept
    )
    {
        var (database, log) = LeftWithLog();
        var bytes = File.ReadAllBytes(log);
        bytes = damage switch
        {
            "its last 100 bytes cut" => bytes[..^100],
            "cut to half" => bytes[..(bytes.Length / 2)],
            "emptied beside its index" => [],
            "garbled in its commit frame" => Garbled(bytes, bytes.Length - 200),
            _ => bytes,
        };
        if (damage.StartsWith("deleted", StringComparison.Ordinal))
            File.Delete(log);
        else
            File.WriteAllBytes(log, bytes);
        var index = File.ReadAllBytes(database + "-shm");

        var told = await Start(database);

        var message = Assert.Single(told);
        Assert.Contains(log, message);
        var aside = Assert.Single(
            Directory.GetFiles(Path.GetDirectoryName(database)!, "server.db" + evidence + ".damaged-*")
        );
        Assert.Contains(aside, message);
        Assert.Equal(evidence == "-wal" ? bytes : index, File.ReadAllBytes(aside));
        Assert.Equal(kept, Notes(database));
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
