using System.Net;
using System.Text;
using Server.Hosting;
using Server.Tests.Support;

namespace Server.Tests;

/// <summary>What the loopback server answers at all: its own host, JSON bodies, one account an installation, and files
/// that only their owner reads.</summary>
public sealed class LocalHostTests
{
    [Fact]
    public async Task An_account_needs_an_installation_name_and_each_name_gets_one_player()
    {
        await using var world = await TestWorld.Start();
        var first = await world.NewPlayer("install-a");
        Assert.Equal(first.Id, (await world.NewPlayer("install-a")).Id);
        Assert.NotEqual(first.Id, (await world.NewPlayer("install-b")).Id);
        foreach (var body in (string[])["{}", "{\"installation\":\"\"}", "{\"installation\":null}"])
        {
            var request = new SentRequest(
                HttpMethod.Post,
                "payment/account",
                Encoding.UTF8.GetBytes(body),
                new Dictionary<string, string>()
            );
            Assert.Equal(400, (await world.Send(request)).Code);
        }
    }

    [Fact]
    public async Task An_installation_signs_in_only_as_its_own_account()
    {
        await using var world = await TestWorld.Start();
        var own = await world.NewPlayer("install-a");
        var other = await world.NewPlayer("install-b");
        Assert.Equal(200, (await own.Post(ApiRoutes.PaymentAuthorize, new { installation = "install-a" })).Code);
        // Settings naming the other player's id, on this installation.
        Assert.Equal(403, (await other.Post(ApiRoutes.PaymentAuthorize, new { installation = "install-a" })).Code);
    }

    [Theory]
    [InlineData("evil.example:{0}", "application/json")]
    [InlineData("127.0.0.1:1", "application/json")]
    [InlineData("localhost:{0}", "text/plain")]
    [InlineData("127.0.0.1:{0}", "application/x-www-form-urlencoded")]
    public async Task A_request_for_another_host_or_with_a_body_that_is_not_json_is_refused_before_it_is_read(
        string host,
        string type
    )
    {
        await using var world = await TestWorld.Start();
        using var http = new HttpClient();
        using var message = new HttpRequestMessage(HttpMethod.Post, world.Server.BaseAddress + "payment/account");
        message.Headers.Host = string.Format(
            System.Globalization.CultureInfo.InvariantCulture,
            host,
            world.Server.BaseAddress.Port
        );
        message.Content = new StringContent("{\"installation\":\"page\"}", Encoding.UTF8, type);
        using var response = await http.SendAsync(message);
        Assert.True(
            response.StatusCode is HttpStatusCode.MisdirectedRequest or HttpStatusCode.UnsupportedMediaType,
            $"HTTP {(int)response.StatusCode}"
        );
        // The page's account was never made: the first the game asks for is a new player after the starters' ids.
        var player = await world.NewPlayer("page");
        Assert.Equal("100000001", player.Id);
    }

    [Fact]
    public async Task The_servers_folder_and_database_are_readable_by_their_owner_alone()
    {
        if (OperatingSystem.IsWindows())
            return;
        await using var world = await TestWorld.Start();
        await (await world.NewPlayer()).Get("api/home");
        var folder = world.Server.Options.DataFolder;
        Assert.Equal(
            UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute,
            File.GetUnixFileMode(folder)
        );
        foreach (var file in Directory.EnumerateFiles(folder))
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(file));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_missing_or_empty_database_beside_the_keys_is_refused_naming_it(bool empty)
    {
        var folder = Path.Combine(Path.GetTempPath(), "lost-db-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            if (empty)
                File.WriteAllBytes(Path.Combine(folder, "server.db"), []);
            // A file that is gone is told as missing, not as damaged and left as it is.
            var refused = Record.Exception(() => LocalServer.RefuseLostDatabase(folder));
            var (file, message) = refused switch
            {
                ServerDataDamagedException damaged when empty => (damaged.File, damaged.Message),
                ServerDatabaseMissingException missing when !empty => (missing.File, missing.Message),
                _ => throw new Xunit.Sdk.XunitException($"refused with {refused}"),
            };
            Assert.Equal(Path.Combine(folder, "server.db"), file);
            Assert.Contains(empty ? "server.db is damaged" : "server.db is missing", message);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
