using System.Globalization;
using System.Text.Json;
using Microsoft.Data.Sqlite;
using Server.Players;

namespace Server.Storage;

/// <summary>The server's SQLite file. Each request opens its own connection and runs in one transaction.</summary>
sealed class Database(string path)
{
    const string Schema = """
        CREATE TABLE IF NOT EXISTS players (id INTEGER PRIMARY KEY, state TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS wallets (player_id INTEGER PRIMARY KEY, paid INTEGER NOT NULL, free INTEGER NOT NULL);
        CREATE TABLE IF NOT EXISTS gem_history (id INTEGER PRIMARY KEY AUTOINCREMENT, player_id INTEGER NOT NULL,
            type INTEGER NOT NULL, paid_change INTEGER NOT NULL, free_change INTEGER NOT NULL, reason TEXT NOT NULL,
            at TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS purchases (player_id INTEGER NOT NULL, purchase_id TEXT NOT NULL,
            product_id TEXT NOT NULL, PRIMARY KEY (player_id, purchase_id));
        CREATE TABLE IF NOT EXISTS orders (player_id INTEGER NOT NULL, purchase_id TEXT NOT NULL,
            product_id TEXT NOT NULL, PRIMARY KEY (player_id, purchase_id));
        CREATE TABLE IF NOT EXISTS take_overs (player_id INTEGER PRIMARY KEY, code TEXT NOT NULL UNIQUE,
            password_hash TEXT NOT NULL, failures INTEGER NOT NULL, token TEXT NOT NULL, token_holder INTEGER NOT NULL,
            token_expires INTEGER NOT NULL);
        CREATE TABLE IF NOT EXISTS counters (name TEXT PRIMARY KEY, value INTEGER NOT NULL);
        CREATE TABLE IF NOT EXISTS tickets (player_id INTEGER NOT NULL, amenity_label TEXT NOT NULL,
            product_id TEXT NOT NULL, started_at TEXT NOT NULL, ends_at TEXT NOT NULL, issued_days INTEGER NOT NULL,
            PRIMARY KEY (player_id, amenity_label));
        CREATE TABLE IF NOT EXISTS installations (installation TEXT PRIMARY KEY, player_id INTEGER NOT NULL);
        CREATE TABLE IF NOT EXISTS moved_installations (installation TEXT PRIMARY KEY, player_id INTEGER NOT NULL);
        """;

    readonly string connectionString = new SqliteConnectionStringBuilder
    {
        DataSource = path,
        Mode = SqliteOpenMode.ReadWriteCreate,
        Pooling = false,
    }.ToString();

    // SQLite's own codes for a file that is not a database, or one whose pages do not hold together.
    const int NotADatabase = 26;
    const int Corrupt = 11;

    /// <summary>
    /// Checks the file that is there, then makes the tables it lacks (all of them, for a new file). Returns what the
    /// start must tell of a journal it set aside, or null.
    /// </summary>
    /// <exception cref="Hosting.ServerDataDamagedException">The file is there but damaged; nothing was written to it.</exception>
    public string? Create(DateTimeOffset now)
    {
        // The log is read before SQLite opens the file, since opening it would replay what holds and drop the rest.
        var log = path + "-wal";
        var (verdict, damage) = WriteAheadLog.Read(log, path + "-shm");
        if (verdict == WriteAheadLog.Verdict.Refused)
            throw new Hosting.ServerDataDamagedException(Path.GetFullPath(log), "database journal", damage);
        var setAside = verdict == WriteAheadLog.Verdict.SetAside ? SetAside(damage, now) : null;
        try
        {
            using var connection = Open();
            // A damaged file is found before anything is written to it: no table is made over a broken one.
            using (var check = connection.CreateCommand())
            {
                check.CommandText = "PRAGMA quick_check";
                if (check.ExecuteScalar() is string result && result != "ok")
                    throw Damaged(result);
            }
            CheckPlayers(connection);
            using var command = connection.CreateCommand();
            command.CommandText =
                "PRAGMA journal_mode=WAL;"
                + Schema
                + LastRequestStore.Schema
                + SeenSignatures.Schema
                + PlayerIndex.Schema;
            command.ExecuteNonQuery();
            LastRequestStore.Upgrade(connection);
            SeenSignatures.Upgrade(connection);
            PlayerIndex.Upgrade(connection);
            // SQLite gives its journal files the mode of the database, so these stay the owner's alone as well.
            foreach (var file in (string[])[path, path + "-wal", path + "-shm"])
                if (!OperatingSystem.IsWindows() && File.Exists(file))
                    File.SetUnixFileMode(file, UnixFileMode.UserRead | UnixFileMode.UserWrite);
            return setAside;
        }
        catch (SqliteException error) when (error.SqliteErrorCode is NotADatabase or Corrupt)
        {
            throw Damaged(error.Message, error);
        }
        catch (SqliteException error) when (IsDiskFull(error))
        {
            throw new Hosting.ServerDiskFullException(Path.GetDirectoryName(Path.GetFullPath(path))!, error);
        }
    }

    // SQLite says "full" when a write of the file runs out of room, but only "disk I/O error" when growing its index
    // or journal does: that one is a full disk when the disk has next to no room left.
    const int Full = 13;
    const int InputOutput = 10;
    const long NextToNoRoom = 16 * 1024 * 1024;

    bool IsDiskFull(SqliteException error)
    {
        if (error.SqliteErrorCode == Full)
            return true;
        return error.SqliteErrorCode == InputOutput && NextToNoRoomLeft();
    }

    // The folder's disk is asked, since the file itself may not be there yet.
    bool NextToNoRoomLeft()
    {
        try
        {
            return new DriveInfo(Path.GetDirectoryName(Path.GetFullPath(path))!).AvailableFreeSpace < NextToNoRoom;
        }
        catch (Exception unknown) when (unknown is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return false;
        }
    }

    // The system's own codes for a write that found no room: ENOSPC, and Windows' disk full and handle disk full.
    const int NoSpace = 28;
    const int WindowsDiskFull = 112;
    const int WindowsHandleDiskFull = 39;

    bool IsDiskFull(IOException error) =>
        (OperatingSystem.IsWindows() ? error.HResult & 0xffff : error.HResult) switch
        {
            NoSpace when !OperatingSystem.IsWindows() => true,
            WindowsDiskFull or WindowsHandleDiskFull when OperatingSystem.IsWindows() => true,
            _ => NextToNoRoomLeft(),
        };

    // A journal that does not read whole is copied aside under a name of its own, with its index moved beside it,
    // and never deleted: they show what was lost. The journal itself stays in its place, so that SQLite replays the
    // transactions that read whole before the damage, as it would have. A copy that cannot be made leaves the files
    // as they were and stops the start.
    string SetAside(string damage, DateTimeOffset now)
    {
        var log = Path.GetFullPath(path + "-wal");
        var index = Path.GetFullPath(path + "-shm");
        var stamp = now.UtcDateTime.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var suffix = ".damaged-" + stamp;
        for (var n = 2; File.Exists(log + suffix) || File.Exists(index + suffix); n++)
            suffix = $".damaged-{stamp}-{n}";
        var moved = new List<string>();
        var current = log;
        try
        {
            if (File.Exists(log))
            {
                File.Copy(log, log + suffix);
                moved.Add(log + suffix);
            }
            current = index;
            if (File.Exists(index))
            {
                File.Move(index, index + suffix);
                moved.Add(index + suffix);
            }
        }
        catch (IOException error)
        {
            // A copy cut short by the full disk is no evidence, and is not left to be taken for one; where it cannot
            // be removed either, the sentence names it.
            var leftover = "";
            if (current == log)
                try
                {
                    File.Delete(log + suffix);
                }
                catch (IOException removing)
                {
                    leftover = $" (the partial copy {log + suffix} could not be removed: {removing.Message})";
                }
            if (IsDiskFull(error))
                throw new Hosting.ServerDiskFullException(
                    Path.GetDirectoryName(log)!,
                    leftover.Length == 0 ? error : new IOException(error.Message + leftover, error)
                );
            throw new Hosting.ServerDataDamagedException(
                current,
                "database journal",
                $"{damage}; setting it aside failed: {error.Message}{leftover}",
                error
            );
        }
        catch (UnauthorizedAccessException error)
        {
            throw new Hosting.ServerDataDamagedException(
                current,
                "database journal",
                $"{damage}; setting it aside failed: {error.Message}",
                error
            );
        }
        // A journal that is gone leaves only its index to set aside.
        var setAside = File.Exists(log) ? "it was set aside as" : "its index was set aside as";
        return $"The local server's database journal {log} does not read whole ({damage}), so transactions it held "
            + $"may be lost: {setAside} {string.Join(" and ", moved)}, and the server goes on with what "
            + "reads whole. Put back a copy of the server's folder to go back to what it held.";
    }

    // The pages can hold together while a player's record inside them does not: such a player could only ever be
    // answered with a failure, so the file is refused whole, as a damaged page would be.
    void CheckPlayers(SqliteConnection connection)
    {
        using var exists = connection.CreateCommand();
        exists.CommandText = "SELECT count(*) FROM sqlite_master WHERE type = 'table' AND name = 'players'";
        if (Convert.ToInt64(exists.ExecuteScalar(), CultureInfo.InvariantCulture) == 0)
            return;
        using var rows = connection.CreateCommand();
        rows.CommandText = "SELECT id, state FROM players ORDER BY id";
        using var reader = rows.ExecuteReader();
        while (reader.Read())
        {
            var id = reader.GetInt64(0);
            try
            {
                if (JsonSerializer.Deserialize<PlayerState>(reader.GetString(1), Api.PayloadJson.Options) is null)
                    throw Damaged($"the record of player {id} is empty");
            }
            catch (Exception error) when (error is JsonException or InvalidCastException or NotSupportedException)
            {
                throw Damaged($"the record of player {id} does not read: {error.Message}", error);
            }
        }
    }

    /// <summary>Runs the statements in one transaction, so that a file is changed by all of them or none.</summary>
    public static void RunAtOnce(SqliteConnection connection, string statements)
    {
        using var transaction = connection.BeginTransaction();
        using var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = statements;
        command.ExecuteNonQuery();
        transaction.Commit();
    }

    /// <summary>Whether the table has the column, as a file kept by an earlier version may not.</summary>
    public static bool HasColumn(SqliteConnection connection, string table, string column)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT count(*) FROM pragma_table_info($table) WHERE name = $column";
        command.Parameters.AddWithValue("$table", table);
        command.Parameters.AddWithValue("$column", column);
        return Convert.ToInt64(command.ExecuteScalar(), CultureInfo.InvariantCulture) > 0;
    }

    Hosting.ServerDataDamagedException Damaged(string reason, Exception? inner = null) =>
        new(Path.GetFullPath(path), "database", reason, inner);

    public SqliteConnection Open()
    {
        var connection = new SqliteConnection(connectionString);
        connection.Open();
        return connection;
    }
}
