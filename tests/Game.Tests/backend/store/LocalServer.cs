/*
 * Signs up a guest on the embedded store or through a server in this process, so that one test can
 * cover both. The service is built first, because Start sets the server whose address Connect then
 * needs.
 */
using Blipdash.Cloud.Core;
using Blipdash.Cloud.Protocol;
using Blipdash.Cloud.Server;
using Microsoft.Extensions.Logging;

namespace Kelvanto.Tests.Backend;

/// <summary>A game that plays through a real server on this computer, or on the embedded store.</summary>
public sealed class LocalServer : IDisposable
{
    private CloudServer? server;

    public LocalServer(bool isServed)
    {
        Service = isServed ? new TestService(host: Start) : new TestService();
        Game = Play.AsNewGuest(new PlayOptions
        {
            Service = Service,
            Connect = server is { } served ? () => new RemoteTransport(served.Address) : null,
        });
    }

    public TestService Service { get; }

    public Play Game { get; }

    public void Dispose()
    {
        // The game closes first, while the server can still take its last save.
        Game.Dispose();
        if (server is not null)
        {
            Task.Run(() => server.DisposeAsync().AsTask()).Wait();
        }

        Service.Dispose();
    }

    private CloudService Start(CloudServiceOptions options)
    {
        // Port 0 lets the system pick a free port, so servers running side by side do not collide.
        var settings = new ServerSettings(options) { Address = "http://127.0.0.1:0", LogLevel = LogLevel.None };
        server = Task.Run(() => CloudServer.StartAsync(settings)).Result;
        return server.Service;
    }
}
