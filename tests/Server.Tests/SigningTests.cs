/*
 * Checks which requests the server lets in: routes with stray slashes, signatures that do not
 * match, unknown routes and broken bodies. Signed requests come from Player or from TestWorld's
 * signing methods, and tampered ones are altered copies of a composed request, sent through
 * world.Send. The web pages and the maintenance window are read without any signing headers. Each
 * test starts a world of its own.
 */
using System.Text;
using Server.Tests.Support;

namespace Server.Tests;

public sealed class SigningTests
{
    [Theory]
    [InlineData("api/start")]
    [InlineData("/api/start")]
    [InlineData("api/start/")]
    [InlineData("//api/start")]
    public async Task Routes_are_found_with_or_without_outer_slashes(string route)
    {
        await using var world = await TestWorld.Start();
        var player = await world.NewPlayer();
        var answer = await player.Get(route);
        Assert.Equal(200, answer.Code);
        Assert.Equal(new string('0', 32), answer.Data.GetProperty("asset_bundle_hash").GetString());
        // The time comes from the world's clock, which stands at Noon until a test moves it, so
        // exact equality holds.
        Assert.True(answer.Json.GetProperty("server_time").GetInt64() == TestWorld.Noon.ToUnixTimeSeconds());
    }

    [Fact]
    public async Task Requests_whose_signature_does_not_hold_are_refused_and_change_nothing()
    {
        await using var world = await TestWorld.Start();
        var player = await world.NewPlayer();
        // Composed but not sent as it is. Each case below changes one part and keeps the rest, so
        // a 401 can be traced to that part: body, signature, player id, timestamp or a missing
        // signature.
        var honest = player.Compose("api/player/initialize", new PlayerInitializePostRequestPayload { name = "リナ" });
        var cases = new[]
        {
            honest with
            {
                Body = Encoding.UTF8.GetBytes("{\"name\":\"ゼロ\"}"),
            },
            honest with
            {
                Headers = With(honest, "NEMOR-SIGNATURE", "AAAA"),
            },
            honest with
            {
                Headers = With(honest, "NEMOR-PLAYER-ID", "100000099"),
            },
            honest with
            {
                Headers = With(honest, "NEMOR-CLIENT-TIMESTAMP", "1"),
            },
            honest with
            {
                Headers = Without(honest, "NEMOR-SIGNATURE"),
            },
        };
        foreach (var tampered in cases)
            Assert.Equal(401, (await world.Send(tampered)).Code);
        var tutorial = await player.Get("api/tutorial");
        // The name is still empty, so none of the refused requests reached the step that stores
        // it.
        Assert.Equal("", tutorial.Data.GetProperty("player").GetProperty("name").GetString());
    }

    [Fact]
    public async Task A_signature_made_with_another_installations_key_is_refused()
    {
        await using var world = await TestWorld.Start();
        await using var other = await TestWorld.Start();
        var player = await world.NewPlayer();
        // The player id is one the first world knows, which leaves the other world's key as the
        // reason for the refusal.
        var foreign = other.Signed("GET", "api/start", null, player.Id, "", "1");
        Assert.Equal(401, (await world.Send(foreign)).Code);
    }

    [Fact]
    public async Task Unknown_routes_and_malformed_bodies_get_the_failure_envelope()
    {
        await using var world = await TestWorld.Start();
        var player = await world.NewPlayer();
        Assert.Equal(404, (await player.Get("api/lottery")).Code);
        // The signature is made over the cut-off JSON itself, with the player's own session and
        // last signature. The request therefore passes the signature check and fails at the body,
        // with 400 and not 401.
        var broken = world.SignedBytes(
            "POST",
            "api/tutorial/update",
            Encoding.UTF8.GetBytes("{\"master_tutorial_id\":"),
            player.Id,
            player.LastSignature,
            player.Id + player.Session
        );
        var answer = await world.Send(broken);
        Assert.Equal(400, answer.Code);
        // A failure leaves the data field out altogether; a null there would fail this check.
        Assert.False(answer.Json.TryGetProperty("data", out _));
    }

    [Theory]
    [InlineData("web/news", "お知らせ")]
    [InlineData("web/help", "ヘルプ")]
    [InlineData("/web/terms", "利用規約")]
    [InlineData("web/legal/", "法的表記")]
    [InlineData("web/privacy", "プライバシーポリシー")]
    [InlineData("web/health", "健康のためのご注意")]
    [InlineData("web/inquiry?app_id=tolvarin-orbelline&x_uid=7&version=1.0.0&action=inquiry_form", "お問い合わせ")]
    [InlineData("web/store", "最新版")]
    [InlineData("web/broadcast", "配信する")]
    [InlineData("web/broadcasts", "配信を見る")]
    public async Task The_web_pages_are_served_as_html(string path, string title)
    {
        await using var world = await TestWorld.Start();
        using var http = new HttpClient();
        // The leading slash is trimmed because the path is appended to the base address. A
        // trailing slash or a query is sent on as written.
        using var response = await http.GetAsync(world.Server.BaseAddress + path.TrimStart('/'));
        Assert.Equal("text/html", response.Content.Headers.ContentType?.MediaType);
        Assert.Contains($"<title>{title}</title>", await response.Content.ReadAsStringAsync());
    }

    [Fact]
    public async Task The_maintenance_window_is_always_readable_and_past()
    {
        await using var world = await TestWorld.Start();
        var answer = await world.Send(
            new SentRequest(
                HttpMethod.Get,
                world.Server.MaintenanceAddress.AbsolutePath,
                null,
                new Dictionary<string, string>()
            )
        );
        // A time written without an offset is read as UTC, so the result does not depend on the
        // time zone of the machine running the test.
        var opened = DateTimeOffset.Parse(
            answer.Json.GetProperty("opened_at").GetString()!,
            System.Globalization.CultureInfo.InvariantCulture,
            System.Globalization.DateTimeStyles.AssumeUniversal
        );
        var closed = DateTimeOffset.Parse(
            answer.Json.GetProperty("closed_at").GetString()!,
            System.Globalization.CultureInfo.InvariantCulture,
            System.Globalization.DateTimeStyles.AssumeUniversal
        );
        // Past is measured against the world's Noon, not against the real date.
        Assert.True(opened < closed && closed < TestWorld.Noon);
    }

    /// <summary>
    /// Copies the headers first, so the composed request stays intact for the other cases; the
    /// named header is replaced, or added if absent.
    /// </summary>
    static Dictionary<string, string> With(SentRequest request, string name, string value) =>
        new(request.Headers) { [name] = value };

    static Dictionary<string, string> Without(SentRequest request, string name)
    {
        var headers = new Dictionary<string, string>(request.Headers);
        // Removing a name that is not there does nothing, so a misspelt header would leave the
        // request validly signed.
        headers.Remove(name);
        return headers;
    }
}
