using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Server.Api;
using Server.Hosting;

namespace Server.Tests.Support;

/// <summary>
/// A local server on a free loopback port over a fresh data folder and the small world of <see cref="Tables"/>, and
/// an HTTP client that signs like the game and checks the signature of every answer.
/// </summary>
sealed class TestWorld : IAsyncDisposable
{
    public static readonly DateTimeOffset Noon = new(2026, 6, 1, 3, 0, 0, TimeSpan.Zero);

    readonly string folder;
    readonly HttpClient http = new();
    readonly RSA publicKey = RSA.Create();

    TestWorld(string folder, LocalServer server, InstallationKeys keys)
    {
        this.folder = folder;
        Server = server;
        Keys = keys;
        publicKey.ImportSubjectPublicKeyInfo(Convert.FromBase64String(keys.ClientSettings().ServerPublicKey), out _);
    }

    public LocalServer Server { get; private set; }
    public InstallationKeys Keys { get; }
    public ManualClock Clock { get; private set; } = new(Noon);

    /// <summary>Starts the world; with <paramref name="content"/>, a download repository is written into its folder
    /// (file names to bytes, under the platform folder) and served.</summary>
    public static async Task<TestWorld> Start(
        IReadOnlyDictionary<string, byte[]>? content = null,
        IReadOnlyDictionary<string, string>? tables = null,
        string? tablesFolder = null,
        bool developer = false,
        int dropSeed = 1,
        AccountLimits? accounts = null
    )
    {
        var keys = InstallationKeys.Generate();
        var clock = new ManualClock(Noon);
        var folder = Path.Combine(Path.GetTempPath(), "server-tests-" + Guid.NewGuid().ToString("N"));
        var options = new ServerOptions(Path.Combine(folder, "data"), keys, clock)
        {
            TablesFolder = tablesFolder ?? Tables.WriteTo(Path.Combine(folder, "tables"), tables),
            ContentFolder = content == null ? null : WriteContent(Path.Combine(folder, "content"), content),
            DeveloperMode = developer,
            DropSeed = dropSeed,
            Accounts = accounts ?? new AccountLimits(),
        };
        var server = await LocalServer.StartAsync(options);
        return new TestWorld(folder, server, keys) { Clock = clock };
    }

    /// <summary>Stops the server and starts it again on the same folder and options, as a new start of the game
    /// does.</summary>
    public async Task Restart()
    {
        var options = Server.Options;
        await Server.DisposeAsync();
        Server = await LocalServer.StartAsync(options);
    }

    /// <summary>The game's own master tables, as the content holds them.</summary>
    public static string GameTables
    {
        get
        {
            var folder = new DirectoryInfo(AppContext.BaseDirectory);
            while (folder != null && !Directory.Exists(Path.Combine(folder.FullName, "content", "tables")))
                folder = folder.Parent;
            return folder != null
                ? Path.Combine(folder.FullName, "content", "tables")
                : throw new DirectoryNotFoundException("the game's content/tables");
        }
    }

    /// <summary>Starts a world on the game's own tables, so that the rules read the columns the game has.</summary>
    public static Task<TestWorld> OnGameTables() => Start(tablesFolder: GameTables);

    static string WriteContent(string root, IReadOnlyDictionary<string, byte[]> files)
    {
        var platform = Path.Combine(root, "Desktop");
        Directory.CreateDirectory(platform);
        foreach (var (name, bytes) in files)
            File.WriteAllBytes(Path.Combine(platform, name), bytes);
        File.WriteAllText(Path.Combine(root, "secret.txt"), "outside the platform folders");
        return root;
    }

    /// <summary>A new installation: its account and player, made through the payment service's identity route; one
    /// that names itself gets the same player each time it asks.</summary>
    public async Task<Player> NewPlayer(string? installation = null)
    {
        var name = installation ?? Guid.NewGuid().ToString("D");
        var body = Encoding.UTF8.GetBytes($"{{\"installation\":\"{name}\"}}");
        var answer = await Send(
            new SentRequest(HttpMethod.Post, "payment/account", body, new Dictionary<string, string>())
        );
        return new Player(this, answer.Json.GetProperty("x_uid").GetString()!);
    }

    /// <summary>A signed request as the game composes it.</summary>
    public SentRequest Signed(
        string method,
        string route,
        object? record,
        string playerId,
        string lastSignature,
        string sid,
        long? signedAt = null
    ) =>
        SignedBytes(
            method,
            route,
            record == null ? null : PayloadJson.Encode(record),
            playerId,
            lastSignature,
            sid,
            signedAt
        );

    /// <summary>A signed request with the given body bytes, whatever they hold, signed at
    /// <paramref name="signedAt"/> (the clock's second when none is given).</summary>
    public SentRequest SignedBytes(
        string method,
        string route,
        byte[]? body,
        string playerId,
        string lastSignature,
        string sid,
        long? signedAt = null
    )
    {
        var time = signedAt ?? Clock.Now.ToUnixTimeSeconds();
        var headers = new Dictionary<string, string>
        {
            ["NEMOR-CLIENT-VERSION"] = "1.0.0",
            ["NEMOR-ASSETBUNDLE-HASH"] = new string('0', 32),
            ["NEMOR-CLIENT-TIMESTAMP"] = time.ToString(CultureInfo.InvariantCulture),
        };
        var text = playerId + Keys.SharedKey + string.Concat(headers.Values);
        byte[] signed = [.. Encoding.UTF8.GetBytes(text), .. body ?? []];
        headers["NEMOR-SIGNATURE"] = PaymentSignature.Sign(Keys.SigningKey, Convert.ToBase64String(signed));
        headers["NEMOR-LASTSIGNATURE"] = lastSignature;
        headers["NEMOR-PLAYER-ID"] = playerId;
        headers["NEMOR-SID"] = sid;
        return new SentRequest(new HttpMethod(method), route, body, headers);
    }

    /// <summary>Sends the request and checks that the answer is signed by the server.</summary>
    public async Task<Answer> Send(SentRequest request)
    {
        using var message = new HttpRequestMessage(request.Method, Server.BaseAddress + request.Route);
        if (request.Body != null)
        {
            message.Content = new ByteArrayContent(request.Body);
            message.Content.Headers.ContentType = new("application/json");
        }
        foreach (var (name, value) in request.Headers)
            message.Headers.TryAddWithoutValidation(name, value);
        using var response = await http.SendAsync(message);
        Assert.True(response.IsSuccessStatusCode, $"HTTP {(int)response.StatusCode} for {request.Route}");
        var body = await response.Content.ReadAsByteArrayAsync();
        var signature = Convert.FromBase64String(response.Headers.GetValues("signature").First());
        Assert.True(publicKey.VerifyData(body, signature, HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1));
        return new Answer(body, request);
    }

    public async ValueTask DisposeAsync()
    {
        await Server.DisposeAsync();
        http.Dispose();
        publicKey.Dispose();
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }
}
