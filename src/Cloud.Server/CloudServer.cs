/*
 * Builds a web application around one CloudService and owns both. StartAsync builds the app, opens
 * the service and only then begins to listen, and DisposeAsync takes them down in the opposite
 * order. Build adds configuration, logging and SignalR, then lays out the pipeline, with the
 * connection guard ahead of the hub.
 */
using Blipdash.Cloud.Core;
using Blipdash.Cloud.Protocol;
using Microsoft.AspNetCore.HttpOverrides;
using Microsoft.AspNetCore.Http.Connections;

namespace Blipdash.Cloud.Server;

/// <summary>A running server: the services behind a hub for the game and a few HTTP endpoints.</summary>
public sealed class CloudServer : IAsyncDisposable
{
    private static readonly TimeSpan ShutdownTimeout = TimeSpan.FromSeconds(5);

    private readonly WebApplication app;

    private CloudServer(WebApplication app, CloudService service)
    {
        this.app = app;
        Service = service;
    }

    public CloudService Service { get; }

    /// <summary>
    /// Read this only after the start: if the settings ask for port 0, the port really bound is
    /// known only then.
    /// </summary>
    public Uri Address => new(app.Urls.First());

    /// <summary>Opens the database first: a server that could not save must not take players.</summary>
    public static async Task<CloudServer> StartAsync(ServerSettings settings)
    {
        var service = new CloudService(settings.Service);
        var server = new CloudServer(Build(settings, service), service);
        try
        {
            await service.OpenAsync();
            await server.app.StartAsync();
            return server;
        }
        catch
        {
            // Either step may fail, for instance when the port is taken after the service has
            // opened, and neither part may stay behind.
            await server.DisposeAsync();
            throw;
        }
    }

    public Task WaitForShutdownAsync(CancellationToken stop) => app.WaitForShutdownAsync(stop);

    public async ValueTask DisposeAsync()
    {
        // Requests use the service, so they are stopped first, with up to five seconds to end. The
        // container doesn't dispose an instance it was handed, so the service is disposed here by
        // hand.
        await app.StopAsync();
        await app.DisposeAsync();
        Service.Dispose();
    }

    private static WebApplication Build(ServerSettings settings, CloudService service)
    {
        // An empty builder brings no configuration, logging or web server, so whatever the server
        // needs must be added here.
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.Configuration.AddEnvironmentVariables(ServerSettings.VariablePrefix);
        builder.Logging.SetMinimumLevel(settings.LogLevel);
        builder.Logging.AddSimpleConsole(console => console.TimestampFormat = "yyyy-MM-dd HH:mm:ss ");
        builder.WebHost.UseUrls(settings.Address).UseKestrel(kestrel =>
        {
            kestrel.Configure(builder.Configuration.GetSection("Kestrel"));
            // This bounds plain HTTP bodies; messages to the hub have a limit of their own below.
            kestrel.Limits.MaxRequestBodySize = Limits.CommitLength;
        });
        builder.Services.Configure<HostOptions>(host => host.ShutdownTimeout = ShutdownTimeout);
        builder.Services.AddSingleton(service);
        builder.Services.AddSignalR(hub => hub.MaximumReceiveMessageSize = Limits.MessageBytes);

        var app = builder.Build();

        // Behind a reverse proxy on this machine, a player's address is the one that the proxy names.
        app.UseForwardedHeaders(new ForwardedHeadersOptions { ForwardedHeaders = ForwardedHeaders.XForwardedFor });
        app.UseWebSockets();
        // The guard must come after both steps above: it counts by the forwarded address, and it
        // wraps the feature that UseWebSockets provides.
        var guard = new ConnectionGuard(settings.Service.Limits);
        app.UseWhen(
            context => context.Request.Path.StartsWithSegments(Wire.HubPath),
            hub => hub.Use(guard.InvokeAsync));
        // No other transport is allowed, because the guard lets requests that aren't WebSockets
        // through uncounted.
        app.MapHub<CloudHub>(Wire.HubPath, hub => hub.Transports = HttpTransportType.WebSockets);
        new HttpEndpoints(service, settings.OperatorKey, app.Logger).MapTo(app);
        service.Faulted += error => app.Logger.LogError(error, "Work of the service's own failed");
        return app;
    }
}
