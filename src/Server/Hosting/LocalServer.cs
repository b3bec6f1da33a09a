using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;
using Server.Api;
using Server.Master;
using Server.Routes;
using Server.Security;
using Server.Storage;

namespace Server.Hosting;

/// <summary>
/// The game's server on a free loopback port: the API, the maintenance address and the web pages, over one SQLite file
/// in the data folder.
/// </summary>
public sealed class LocalServer : IAsyncDisposable
{
    const string DatabaseFile = "server.db";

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

    /// <summary>The full maintenance address.</summary>
    public Uri MaintenanceAddress => new(BaseAddress, MaintenanceRoutes.Path);

    public static async Task<LocalServer> StartAsync(ServerOptions options, ILoggerProvider? logging = null)
    {
        Directory.CreateDirectory(options.DataFolder);
        var database = new Database(Path.Combine(options.DataFolder, DatabaseFile));
        database.Create();
        var builder = WebApplication.CreateSlimBuilder();
        builder.Logging.ClearProviders();
        if (logging != null)
            builder.Logging.AddProvider(logging);
        builder.WebHost.ConfigureKestrel(kestrel => kestrel.Listen(IPAddress.Loopback, 0));
        var application = builder.Build();
        var signer = new ResponseSigner(options.Keys.ResponseKey);
        var pipeline = new ApiPipeline(
            GameRoutes.All(),
            database,
            new RequestAuthenticator(options.Keys),
            signer,
            Catalogue.Load(options.TablesFolder),
            options,
            application.Services.GetRequiredService<ILoggerFactory>().CreateLogger("Server")
        );
        application.Run(async http =>
        {
            if (WebPages.Find(RoutePath.Segments(http.Request.Path.Value ?? "")) is { } page)
                await WebPages.Send(http.Response, page);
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
