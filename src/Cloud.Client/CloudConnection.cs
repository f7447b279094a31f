using Blipdash.Cloud.Protocol;

namespace Blipdash.Cloud;

/// <summary>
/// One player's door to the hosted services. Every call returns at once; requests run in order on a worker thread,
/// and every task and callback completes through <see cref="CloudOptions.MainThread"/>, never inline.
/// A task that fails does so with a <see cref="CloudException"/>.
/// </summary>
public sealed class CloudConnection : IDisposable
{
    private readonly RequestPipe pipe;

    /// <summary>Opens a connection that takes ownership of <paramref name="transport"/>.</summary>
    public CloudConnection(ICloudTransport transport, CloudOptions options)
    {
        var link = new SignedLink(transport, new SignInFile(options.ProfileFolder, transport.ServiceName));
        pipe = new RequestPipe(link, options);
        Reachability = pipe.Reachability;
        SaveHealth = pipe.SaveHealth;
        LocalSave = options.LocalSave;
        Accounts = new Accounts(pipe, link);
        Ready = Accounts.RestoreAsync();
        Documents = new DocumentDatabase(pipe, options.Clock);
        Functions = new Functions(pipe);
        Chat = new Chat(pipe);
        Files = new FileStorage(pipe);
        Analytics = new Analytics(pipe, options);
        Push = new PushTopics(Analytics);
        RemoteConfig = new RemoteConfig(Analytics, pipe);
        Social = new Social(Analytics);
    }

    /// <summary>
    /// Completes once the service has answered and the saved sign-in, if any, is restored. It waits for as long as
    /// a server is out of reach, and fails with <see cref="CloudError.Damaged"/> when the save cannot be used.
    /// </summary>
    public Task Ready { get; }

    public Reachability Reachability { get; }

    public SaveHealth SaveHealth { get; }

    /// <summary>The save in this program's own file, or null when a server keeps it.</summary>
    public LocalSave? LocalSave { get; }

    public Accounts Accounts { get; }

    public DocumentDatabase Documents { get; }

    public Functions Functions { get; }

    public Chat Chat { get; }

    public FileStorage Files { get; }

    public Analytics Analytics { get; }

    public PushTopics Push { get; }

    public RemoteConfig RemoteConfig { get; }

    public Social Social { get; }

    /// <summary>
    /// After <see cref="Ready"/> failed with <see cref="CloudError.Damaged"/>: moves the local save aside, with the
    /// sign-in that it knew, and starts again on a new one. Completes with where the damaged save now is, once the new
    /// one is open and nobody is signed in.
    /// </summary>
    public Task<string> StartAnewAsync() =>
        Accounts.StartAnewAsync(LocalSave ?? throw new InvalidOperationException("The save is kept by a server."));

    public static CloudConnection OpenRemote(Uri server, CloudOptions options) =>
        new(new RemoteTransport(server), options);

    /// <summary>
    /// Blocks until everything asked so far has been sent, or for <paramref name="timeout"/>. The main thread need not
    /// be pumped. False when a write is still unacknowledged, or was refused and its task has not yet said so.
    /// </summary>
    public bool Flush(TimeSpan timeout) => pipe.Flush(timeout);

    /// <summary>
    /// Blocks until every request is answered and its completion and snapshots are posted, or until all that remains
    /// is waiting for the service to come back. Costs one field read when there is nothing to wait for.
    /// </summary>
    public void WaitUntilIdle() => pipe.WaitUntilIdle();

    /// <summary>Closes at once and abandons what is still queued: call <see cref="Flush"/> first.</summary>
    public void Dispose() => pipe.Dispose();
}
