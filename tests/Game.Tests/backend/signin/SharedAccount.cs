using Blipdash.Cloud.Core;
using Blipdash.Cloud.Protocol;
using Blipdash.Cloud.Server;
using Blipdash.Cloud.Tests;
using Microsoft.Extensions.Logging;

namespace Kelvanto.Tests.Backend;

/// <summary>
/// Where two computers' games on one account meet: the game's own store in this process, a server on SQLite, or two
/// servers on one PostgreSQL behind one address, each computer reaching a server of its own.
/// </summary>
internal sealed class SharedAccount : IDisposable
{
    private readonly string? schema;
    private readonly List<CloudServer> servers = [];

    public SharedAccount(Hosting hosting)
    {
        if (hosting == Hosting.ServerOnPostgres)
        {
            schema = $"game_{Guid.NewGuid():N}";
            PostgresCluster.Execute($"CREATE SCHEMA {schema}");
        }

        Service = new TestService(postgres: schema is null ? null : PostgresCluster.ConnectionTo(schema));
        int count = hosting switch
        {
            Hosting.ServerOnSqlite => 1,
            Hosting.ServerOnPostgres => 2,
            _ => 0,
        };
        for (int started = 0; started < count; started++)
        {
            servers.Add(StartServer());
        }
    }

    public TestService Service { get; }

    /// <summary>How the game on the first or the second computer is started.</summary>
    public PlayOptions On(int computer, PlayOptions options) => servers.Count == 0
        ? options with { Service = Service }
        : options with
        {
            Service = Service,
            Connect = () => new Balanced(
                new RemoteTransport(servers[computer % servers.Count].Address),
                servers[0].Address),
        };

    public void Dispose()
    {
        Task.WaitAll(servers.Select(server => Task.Run(() => server.DisposeAsync().AsTask())));
        Service.Dispose();
        if (schema is not null)
        {
            PostgresCluster.Execute($"DROP SCHEMA {schema} CASCADE");
        }
    }

    private CloudServer StartServer()
    {
        var limits = new ServiceLimits { SignUpsPerAddress = 1000, BytesPerSecond = 1 << 30 };
        var settings = new ServerSettings(Service.Options with { Limits = limits })
        {
            Address = "http://127.0.0.1:0",
            LogLevel = LogLevel.None,
        };
        return Task.Run(() => CloudServer.StartAsync(settings)).Result;
    }

    /// <summary>A link to one of the servers, under the one address that the players know them by.</summary>
    private sealed class Balanced(ICloudTransport server, Uri address) : ICloudTransport
    {
        public event Action<int>? WatchFired
        {
            add => server.WatchFired += value;
            remove => server.WatchFired -= value;
        }

        public event Action<bool>? LinkChanged
        {
            add => server.LinkChanged += value;
            remove => server.LinkChanged -= value;
        }

        public string ServiceName => address.GetLeftPart(UriPartial.Path).TrimEnd('/');

        public Reply Send(Request request) => server.Send(request);

        public void Dispose() => server.Dispose();
    }
}
