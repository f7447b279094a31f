using System.Diagnostics;

namespace Blipdash.Cloud.Core;

/// <summary>The hosted services on one database, which is opened when it is first needed.</summary>
public sealed class CloudService : IDisposable
{
    private readonly CloudServiceOptions options;
    private readonly Lock gate = new();
    private Task<Backend>? opening;
    private bool isDisposed;

    public CloudService(CloudServiceOptions options)
    {
        this.options = options;
        Operator = new Operator(this);
    }

    public Operator Operator { get; }

    /// <summary>
    /// Hears what fails in the work that no request waits for, such as closing a race season; without a listener it
    /// goes to the trace.
    /// </summary>
    public event Action<Exception>? Faulted;

    internal WatchRegistry Watches { get; } = new();

    /// <summary>Opens the database now, to learn early whether it can be used.</summary>
    public Task OpenAsync() => BackendAsync();

    public ServiceLimits Limits => options.Limits;

    /// <summary>The database file, when the service keeps one of its own.</summary>
    public LocalSave? LocalSave =>
        options.Postgres is null ? new LocalSave(options.SqliteFile, IsDamaged, SetAside) : null;

    /// <summary>Starts serving one connection. The callback runs on any thread and must not block.</summary>
    /// <param name="address">Where the connection comes from, or null for one within this process.</param>
    public CloudSession OpenSession(Action<int> onWatchFired, string? address = null) =>
        new(this, onWatchFired, address);

    public async Task<HttpAnswer> PostAsync(string path, string body, string bearer) =>
        await (await BackendAsync()).FreePackages.PostAsync(path, body, bearer);

    public void Dispose()
    {
        lock (gate)
        {
            if (isDisposed)
            {
                return;
            }

            isDisposed = true;
            opening?.ContinueWith(
                opened => opened.Result.Dispose(),
                CancellationToken.None,
                TaskContinuationOptions.OnlyOnRanToCompletion | TaskContinuationOptions.ExecuteSynchronously,
                TaskScheduler.Default);
        }
    }

    private void Report(Exception error)
    {
        if (Faulted is { } listeners)
        {
            listeners(error);
        }
        else
        {
            Trace.TraceError($"Blipdash cloud: {error}");
        }
    }

    private bool IsDamaged()
    {
        lock (gate)
        {
            return opening?.Exception?.InnerException is CloudException { Error: CloudError.Damaged };
        }
    }

    /// <summary>Moves a database that could not be opened because it is damaged out of the way of a new one.</summary>
    private string SetAside()
    {
        lock (gate)
        {
            if (!IsDamaged())
            {
                throw CloudException.Invalid("Only a save that is damaged is moved aside.");
            }

            string kept = SqliteFile.SetAside(options.SqliteFile, options.Clock);
            opening = null;
            return kept;
        }
    }

    internal Task<Backend> BackendAsync()
    {
        lock (gate)
        {
            if (isDisposed)
            {
                throw new CloudException(CloudError.Closed, "The service is closed.");
            }

            if (opening is null || opening.IsFaulted)
            {
                opening = Backend.OpenAsync(options, Watches, Report);
            }

            return opening;
        }
    }
}
