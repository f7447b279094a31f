using Blipdash.Cloud.Core;
using Blipdash.Cloud.Protocol;
using Blipdash.Cloud.Server;
using Microsoft.Extensions.Logging;

namespace Kelvanto.Harness;

/// <summary>
/// A real server on this machine, over the database and the clock of a test service, so that a game can play over
/// the network while the test reads and changes what is stored as it does for a game on the service itself.
/// </summary>
public sealed class LocalServer : IDisposable
{
    private readonly CloudServer server;

    public LocalServer(TestService service)
    {
        Service = service;
        var tables = Path.Combine(AppContext.BaseDirectory, "content", "tables");
        var settings = new ServerSettings(new CloudServiceOptions(service.DataFolder, tables, service.Clock))
        {
            Address = "http://127.0.0.1:0",
            LogLevel = LogLevel.None,
        };
        server = Task.Run(() => CloudServer.StartAsync(settings)).GetAwaiter().GetResult();
    }

    public TestService Service { get; }

    /// <summary>The options of a game that plays on this server.</summary>
    public PlayOptions Players(PlayOptions options) =>
        options with { Service = Service, Connect = () => new RemoteTransport(server.Address) };

    public void Dispose() => server.DisposeAsync().AsTask().GetAwaiter().GetResult();
}
