/*
 * Builds the services over one document store and owns that store's lifetime. OpenAsync is the way
 * in: it opens PostgreSQL or SQLite, plants and upgrades the data, loads the token key, and only
 * then calls the private constructor, so no request meets a half-prepared database. Dispose closes
 * what was opened.
 */
namespace Blipdash.Cloud.Core;

/// <summary>The services, put together on an open database.</summary>
internal sealed class Backend : IDisposable
{
    /// <summary>
    /// Sessions has to be set before Accounts, which is handed it; the other way round it would
    /// receive null.
    /// </summary>
    private Backend(IDocumentStore store, Tokens tokens, CloudServiceOptions options, Action<Exception> report)
    {
        Store = store;
        Tokens = tokens;
        Sessions = new AccountSessions(store);
        Accounts = new AccountService(store, tokens, Sessions, options.Limits, options.Clock);
        Documents = new DocumentService(store, options.Limits, options.Clock);
        Functions = new FunctionService(options.Clock);
        Chat = new ChatService(store, options.Clock);
        FreePackages = new FreePackages(store, tokens, options.Clock);
        Logs = new LogFiles(options.DataFolder, store, options.Limits, options.Clock);
        // A rate of 20 writes a second becomes an interval of 0.05 seconds; the 1.0 keeps the
        // division fractional.
        Writes = new LocalRateLimit(
            options.Limits.WritesPerPlayer,
            TimeSpan.FromSeconds(1.0 / options.Limits.WritesPerSecond),
            options.Clock);
        Seasons = new SeasonWatch(new TrackSeasons(store, options.Clock), options.Clock, report);
    }

    public IDocumentStore Store { get; }

    public Tokens Tokens { get; }

    public AccountSessions Sessions { get; }

    public AccountService Accounts { get; }

    public DocumentService Documents { get; }

    public FunctionService Functions { get; }

    public ChatService Chat { get; }

    public FreePackages FreePackages { get; }

    public LogFiles Logs { get; }

    /// <summary>What each player may write through a server.</summary>
    public LocalRateLimit Writes { get; }

    public SeasonWatch Seasons { get; }

    /// <param name="report">Hears what fails in the work that no request waits for.</param>
    public static async Task<Backend> OpenAsync(
        CloudServiceOptions options, WatchRegistry watches, Action<Exception> report)
    {
        var store = options.Postgres is { } connectionString
            ? await PostgresStore.OpenAsync(connectionString, watches)
            : SqliteStore.Open(options.SqliteFile, watches);
        try
        {
            await Seeds.PlantAsync(store, Path.Combine(options.TablesFolder, "cloud"), options.Clock);
            await NameIndex.UpgradeAsync(store);
            return new Backend(store, await Tokens.LoadAsync(store, options.Clock), options, report);
        }
        catch
        {
            // Until a Backend exists nobody else can dispose of the store, so a failed step closes
            // it here before the error goes on.
            store.Dispose();
            throw;
        }
    }

    public void Dispose()
    {
        // The season watch works on the store, so it is stopped before the store closes.
        Seasons.Dispose();
        Store.Dispose();
    }
}
