/*
 * Damages the key file or the database the server has written, then checks that the next load
 * throws ServerDataDamagedException, names the file by its full path and leaves its content
 * unchanged. Each damage case first lets the server's own code write a good file, through
 * InstallationKeys.LoadOrCreate or a start and stop of LocalServer, so the refusal can be put down
 * to the damage. One further test loads undamaged keys twice as the counterpart.
 */
using Server.Hosting;
using Server.Tests.Support;

namespace Server.Tests;

/// <summary>The server's own files, damaged: it refuses to start over them, names the file and leaves it as it was.</summary>
public sealed class DamagedDataTests : IDisposable
{
    /// <summary>
    /// xUnit builds the class anew for each case, so each has its own folder and finds no keys or
    /// database from another.
    /// </summary>
    readonly string folder = Directory.CreateTempSubdirectory("damaged-data-tests").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// The first string labels the case; the second tells the test what to do: "half" and "noise"
    /// cut or garble the good file, "key=value" replaces one key, and anything else becomes the
    /// whole content.
    /// </summary>
    public static TheoryData<string, string> KeyFiles() =>
        new()
        {
            { "truncated", "half" },
            { "garbled", "noise" },
            { "empty", "" },
            { "no keys", "{}" },
            { "another shared key", """{"shared":"short","signing":"AAAA","response":"AAAA"}""" },
            { "a signing key not in base64", "signing=not*base64" },
            { "a short signing key", "signing=AAAAAAAAAAAAAAAAAAAAAA==" },
            { "an answer key cut short", "response=MIIEvQIBADANBgkqhkiG9w0BAQEFAASC" },
        };

    [Theory]
    [MemberData(nameof(KeyFiles))]
    public void A_damaged_key_file_is_refused_by_name_and_kept(string what, string damage)
    {
        _ = what;
        var path = Path.Combine(folder, "keys.json");
        InstallationKeys.LoadOrCreate(path);
        var whole = File.ReadAllText(path);
        // The split stops at the first '=', so base64 padding stays in the value: "signing=AA=="
        // would give "signing" and "AA==". The noise swaps four characters for four, keeping the
        // length.
        var text = damage switch
        {
            "half" => whole[..(whole.Length / 2)],
            "noise" => whole[..(whole.Length / 2)] + "\u0001\u00ff~{" + whole[(whole.Length / 2 + 4)..],
            _ when damage.Split('=', 2) is [var key, var value] => With(whole, key, value),
            _ => damage,
        };
        File.WriteAllText(path, text);

        var refused = Assert.Throws<ServerDataDamagedException>(() => InstallationKeys.LoadOrCreate(path));

        Assert.Equal(Path.GetFullPath(path), refused.File);
        Assert.Contains(path, refused.Message);
        Assert.Equal(text, File.ReadAllText(path));
        Assert.False(File.Exists(path + ".tmp"), "no new keys were made beside it");
    }

    [Fact]
    public void Keys_are_kept_for_the_owner_alone_and_load_as_they_were_made()
    {
        var path = Path.Combine(folder, "keys.json");
        var made = InstallationKeys.LoadOrCreate(path);

        var read = InstallationKeys.LoadOrCreate(path);

        // Windows has no Unix file modes and the call throws there. Equality means that any right
        // for group or others fails.
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(path));

        // Had the second call made new keys instead of reading the file, these would differ.
        Assert.Equal(made.SharedKey, read.SharedKey);
        Assert.Equal(made.SigningKey, read.SigningKey);
        Assert.Equal(made.ResponseKey, read.ResponseKey);
    }

    [Theory]
    [InlineData("truncated")]
    [InlineData("header garbled")]
    [InlineData("not a database")]
    [InlineData("a player's record cut short")]
    [InlineData("a player's record garbled")]
    public async Task A_damaged_database_is_refused_by_name_and_never_written(string damage)
    {
        var data = Path.Combine(folder, "data");
        // Both starts share these options, so keys and tables stay the same and only the database
        // changes between them.
        var options = new ServerOptions(data, InstallationKeys.Generate(), new ManualClock(TestWorld.Noon))
        {
            TablesFolder = Tables.WriteTo(Path.Combine(folder, "tables")),
        };
        // This run creates server.db with its tables; it must be stopped before the file is read
        // and overwritten.
        await (await LocalServer.StartAsync(options)).DisposeAsync();
        var path = Path.Combine(data, "server.db");
        if (damage.StartsWith("a player's", StringComparison.Ordinal))
            StorePlayer(
                path,
                damage.EndsWith("short", StringComparison.Ordinal)
                    ? """{"profile":{"id":1,"na"""
                    : "{\"profile\":{\"id\":1,\"name\":\"\u0001\u00ff\"}}"
            );
        var bytes = File.ReadAllBytes(path);
        // A player's record was already damaged through SQL, so those bytes stay as they are: a
        // sound database holding unreadable JSON. The garbled header covers the first 100 bytes,
        // the length of SQLite's file header.
        byte[] damaged = damage switch
        {
            _ when damage.StartsWith("a player's", StringComparison.Ordinal) => bytes,
            "truncated" => bytes[..(bytes.Length / 2)],
            "header garbled" => [.. Enumerable.Repeat((byte)0x5a, 100), .. bytes[100..]],
            _ => System.Text.Encoding.UTF8.GetBytes("a note the player kept here by mistake\n"),
        };
        File.WriteAllBytes(path, damaged);

        var refused = await Assert.ThrowsAsync<ServerDataDamagedException>(() => LocalServer.StartAsync(options));

        Assert.Equal(Path.GetFullPath(path), refused.File);
        Assert.Contains("database", refused.Message);
        Assert.Equal(damaged, File.ReadAllBytes(path));
        // In write-ahead mode SQLite puts changes in the -wal file first, so comparing the main
        // file alone could miss a write. An empty one is allowed.
        Assert.False(File.Exists(path + "-wal") && new FileInfo(path + "-wal").Length > 0, "nothing was written to it");
    }

    // A player row written beside the server, as a damaged disk could leave it; the file is closed again after.
    static void StorePlayer(string path, string state)
    {
        // Without pooling, disposing the connection closes the file, so it can be read,
        // overwritten and deleted afterwards.
        using (var connection = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={path};Pooling=False"))
        {
            connection.Open();
            using var command = connection.CreateCommand();
            // Leaving write-ahead mode first puts the row into server.db itself, where the test's
            // copy of the bytes will include it.
            command.CommandText = "PRAGMA journal_mode=DELETE; INSERT INTO players (id, state) VALUES (1, $state)";
            command.Parameters.AddWithValue("$state", state);
            command.ExecuteNonQuery();
        }
        Assert.False(File.Exists(path + "-wal") && new FileInfo(path + "-wal").Length > 0);
    }

    // The stored keys with one of them replaced.
    static string With(string json, string key, string value)
    {
        // The other keys stay valid, so only the replaced one can cause the refusal.
        var keys = System.Text.Json.Nodes.JsonNode.Parse(json)!;
        keys[key] = value;
        return keys.ToJsonString();
    }
}
