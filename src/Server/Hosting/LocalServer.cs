using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;
using Server.Api;
using Server.Content;
using Server.Master;
using Server.Routes;
using Server.Security;
using Server.Storage;

namespace Server.Hosting;

/// <summary>
/// The game's server on a free loopback port: the API, the maintenance address, the web pages and the download
/// repository of the content build, over one SQLite file in the data folder.
/// </summary>
public sealed class LocalServer : IAsyncDisposable
{
    /// <summary>The database's file name inside the server's folder.</summary>
    public const string DatabaseFile = "server.db";

    readonly WebApplication application;
    readonly ResponseSigner signer;

    LocalServer(WebApplication application, ResponseSigner signer, Uri baseAddress, ServerOptions options)
    {
        this.application = application;
        this.signer = signer;
        BaseAddress = baseAddress;
        Options = options;
    }

    /// <summary>What the server was started with; its maintenance schedule can be changed while it runs.</summary>
    public ServerOptions Options { get; }

    /// <summary>The address the API's routes are appended to; it ends with "/".</summary>
    public Uri BaseAddress { get; }

    /// <summary>The address of the download repository: its platform folders lie under it.</summary>
    public Uri ContentAddress => new(BaseAddress, DownloadRepository.Prefix + "/");

    /// <summary>The full maintenance address.</summary>
    public Uri MaintenanceAddress => new(BaseAddress, MaintenanceRoutes.Path);

    /// <summary>
    /// Refuses to start over <paramref name="dataFolder"/> when its database is missing or empty while the
    /// installation's keys are there: that database held the players the keys were made for, and a new one would
    /// lose every one of them in silence.
    /// </summary>
    /// <exception cref="ServerDatabaseMissingException">The database file is missing.</exception>
    /// <exception cref="ServerDataDamagedException">The database file is empty.</exception>
    public static void RefuseLostDatabase(string dataFolder)
    {
        var path = Path.GetFullPath(Path.Combine(dataFolder, DatabaseFile));
        if (!File.Exists(path))
            throw new ServerDatabaseMissingException(path);
        if (new FileInfo(path).Length == 0)
            throw new ServerDataDamagedException(path, "database", "it is empty beside the installation's keys");
    }

    public static async Task<LocalServer> StartAsync(ServerOptions options, ILoggerProvider? logging = null)
    {
        Directory.CreateDirectory(options.DataFolder);
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(
                options.DataFolder,
                UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute
            );
        var content = options.ContentFolder is { } folder ? new DownloadRepository(folder) : null;
        if (content?.ManifestHash() is { } hash)
            options = options with { AssetBundleHash = hash };
        var database = new Database(Path.Combine(options.DataFolder, DatabaseFile));
        var setAside = database.Create(options.Clock.GetUtcNow());
        // Told by the server's own log, which the game writes to its file and, as a warning, to its terminal.
        if (setAside is not null)
            logging?.CreateLogger("Server").LogWarning("{Message}", setAside);
        var builder = WebApplication.CreateSlimBuilder();
        builder.Logging.ClearProviders();
        if (logging != null)
            builder.Logging.AddProvider(logging);
        builder.WebHost.ConfigureKestrel(kestrel => kestrel.Listen(IPAddress.Loopback, 0));
        var application = builder.Build();
        var signer = new ResponseSigner(options.Keys.ResponseKey);
        var catalogue = Catalogue.Load(options.TablesFolder);
        var pipeline = new ApiPipeline(
            GameRoutes.All(options.DeveloperMode),
            database,
            new RequestAuthenticator(options.Keys),
            signer,
            catalogue,
            options,
            application.Services.GetRequiredService<ILoggerFactory>().CreateLogger("Server")
        );
        application.Run(async http =>
        {
            if (LoopbackOnly.Refusal(http.Request) is { } status)
            {
                http.Response.StatusCode = status;
                return;
            }
            var segments = RoutePath.Segments(http.Request.Path.Value ?? "");
            if (WebPages.Find(segments) is { } page)
                await WebPages.Send(http.Response, page);
            else if (Lottery.LotteryRatioPage.Claims(segments))
            {
                if (Lottery.LotteryRatioPage.Find(segments, catalogue) is { } rates)
                    await WebPages.Send(http.Response, rates);
                else
                    http.Response.StatusCode = StatusCodes.Status404NotFound;
            }
            else if (WebPages.FindPicture(segments) is { } picture)
                await WebPages.SendPicture(http.Response, picture);
            else if (content != null && DownloadRepository.Claims(segments))
                await content.Answer(http);
            else
                await pipeline.Handle(http);
        });
        await application.StartAsync();
        var address = application
            .Services.GetRequiredService<IServer>()
            .Features.Get<IServerAddressesFeature>()!
            .Addresses.First();
        return new LocalServer(application, signer, new Uri(address.TrimEnd('/') + "/"), options);
    }

    public async ValueTask DisposeAsync()
    {
        await application.StopAsync();
        await application.DisposeAsync();
        signer.Dispose();
    }
}
