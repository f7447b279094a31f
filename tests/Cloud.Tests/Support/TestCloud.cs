using Blipdash.Cloud.Server;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Time.Testing;

namespace Blipdash.Cloud.Tests;

/// <summary>The services on a database of their own, with a few shared documents and a stopped clock.</summary>
internal sealed class TestCloud : IDisposable
{
    public const string OperatorKey = "the operator's key";

    private readonly Hosting hosting;
    private readonly string schema = $"test_{Guid.NewGuid():N}";
    private readonly List<CloudServer> servers = [];
    private readonly List<Player> players = [];
    private CloudService? service;

    /// <param name="limits">
    /// In place of the defaults, which let a test's many players in from one address, and its logs in at once.
    /// </param>
    public TestCloud(Hosting hosting, ServiceLimits? limits = null)
    {
        this.hosting = hosting;
        if (hosting == Hosting.ServerOnPostgres)
        {
            PostgresCluster.Execute($"CREATE SCHEMA {schema}");
        }

        Options = new CloudServiceOptions(Path.Combine(Folder, "data"), Path.Combine(Folder, "tables"), Clock)
        {
            Postgres = hosting == Hosting.ServerOnPostgres ? PostgresCluster.ConnectionTo(schema) : null,
            Limits = limits ?? new ServiceLimits { SignUpsPerAddress = 1000, BytesPerSecond = 1 << 30 },
        };
        Seed("Database/Game", """{"ServerDown": false}""");
        Seed("LeaderboardTrack/GameInfo", """{"SeasonNo": 1}""");
        Seed("GameLog/OpenedItemSword", "{}");
    }

    public string Folder { get; } = Directory.CreateTempSubdirectory("blipdash-cloud-").FullName;

    public FakeTimeProvider Clock { get; } = new(new DateTimeOffset(2025, 3, 5, 12, 0, 0, TimeSpan.Zero));

    public DateTime Now => Clock.GetUtcNow().UtcDateTime;

    public CloudServiceOptions Options { get; }

    public string Schema => schema;

    public Operator Operator => Service.Operator;

    public CloudServer Server => servers.FirstOrDefault() ?? StartServer();

    /// <summary>The first service, whose database the others share.</summary>
    public CloudService Service =>
        hosting == Hosting.Embedded ? service ??= new CloudService(Options) : Server.Service;

    public void Seed(string path, string json)
    {
        var file = new FileInfo(Path.Combine(Options.TablesFolder, "cloud", path + ".json"));
        file.Directory!.Create();
        File.WriteAllText(file.FullName, json);
    }

    public CloudServer StartServer(string? operatorKey = OperatorKey)
    {
        var settings = new ServerSettings(Options)
        {
            Address = "http://127.0.0.1:0",
            OperatorKey = operatorKey,
            LogLevel = LogLevel.None,
        };
        servers.Add(Task.Run(() => CloudServer.StartAsync(settings)).Result);
        return servers[^1];
    }

    public ICloudTransport NewTransport() =>
        hosting == Hosting.Embedded ? new EmbeddedTransport(Service) : new RemoteTransport(Server.Address);

    /// <summary>Starts a game, on a new profile unless one is named. A saved sign-in is restored.</summary>
    public Player Connect(string? profile = null, ICloudTransport? transport = null)
    {
        string folder = Path.Combine(Folder, profile ?? $"profile-{players.Count}");
        var save = hosting == Hosting.Embedded && transport is null ? Service.LocalSave : null;
        players.Add(new Player(transport ?? NewTransport(), folder, Clock, save));
        return players[^1];
    }

    /// <summary>Starts a game whose requests seem to come from <paramref name="address"/>, on this hosting's database.</summary>
    public Player ConnectFrom(string address, string? profile = null) =>
        Connect(profile, new EmbeddedTransport(Service, address: address));

    /// <summary>Moves the clock on while <paramref name="attempt"/> runs, for the service's waits to end.</summary>
    public T WhileTimePasses<T>(Func<T> attempt)
    {
        using var hand = new Timer(_ => Clock.Advance(TimeSpan.FromSeconds(1)), null, 20, 20);
        return attempt();
    }

    /// <summary>
    /// Moves the clock to <paramref name="moment"/>, which starts each running service's check of the race season,
    /// and waits for those checks. A check that runs as the clock moves, such as the one at start-up, is waited for
    /// first: it would read the time before or after the move, and so set a season's end by either.
    /// </summary>
    public void CheckSeasonsAt(DateTime moment)
    {
        var services = hosting == Hosting.Embedded || servers.Count == 0
            ? [Service]
            : servers.Select(server => server.Service).ToList();
        var watches = services.Select(running => running.BackendAsync().Result.Seasons).ToList();
        Task.WaitAll(watches.Select(watch => watch.Checking));
        Clock.Advance(moment - Now);
        Task.WaitAll(watches.Select(watch => watch.Checking));
    }

    public Player SignUp(string name, string? profile = null, ICloudTransport? transport = null)
    {
        var player = Connect(profile, transport);
        player.Await(player.Cloud.Accounts.SignInAnonymouslyAsync());
        player.Await(player.User.SetAsync(player.NewUser(name)));
        return player;
    }

    /// <summary>Closes the games and the services; the next use opens the same database again.</summary>
    public void Stop()
    {
        players.ForEach(player => player.Cloud.Dispose());
        service?.Dispose();
        service = null;
        Task.WaitAll(servers.Select(server => Task.Run(() => server.DisposeAsync().AsTask())));
        servers.Clear();
    }

    public void Dispose()
    {
        Stop();
        Directory.Delete(Folder, recursive: true);
        if (hosting == Hosting.ServerOnPostgres)
        {
            PostgresCluster.Execute($"DROP SCHEMA {schema} CASCADE");
        }
    }
}
