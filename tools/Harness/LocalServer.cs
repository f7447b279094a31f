using Blipdash.Cloud.Core;
using Blipdash.Cloud.Protocol;
using Blipdash.Cloud.Server;
using Microsoft.Extensions.Logging;

namespace Kelvanto.Harness;

/// <summary>
/// A test service whose services stand behind a real server on this machine, so that a game can play over the network
/// while the test reads and changes what is stored as it does for a game on the service itself; or, not served, the
/// test service alone, for the same test on the embedded store.
/// </summary>
public sealed class LocalServer : IDisposable
{
    private CloudServer? server;

    public LocalServer(bool isServed = true, DateTimeOffset? start = null)
    {
        Service = isServed ? new TestService(start, host: Host) : new TestService(start);
    }

    public TestService Service { get; }

    /// <summary>The options of a game that plays here: over the network when served.</summary>
    public PlayOptions Players(PlayOptions options) => server is { } served
        ? options with { Service = Service, Connect = () => new RemoteTransport(served.Address) }
        : options with { Service = Service };

    public void Dispose()
    {
        if (server is { } served)
        {
            Task.Run(() => served.DisposeAsync().AsTask()).Wait();
        }

        Service.Dispose();
    }

    private CloudService Host(CloudServiceOptions options)
    {
        var settings = new ServerSettings(options) { Address = "http://127.0.0.1:0", LogLevel = LogLevel.None };
        server = Task.Run(() => CloudServer.StartAsync(settings)).GetAwaiter().GetResult();
        return server.Service;
    }
}
