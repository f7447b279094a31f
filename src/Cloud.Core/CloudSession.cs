/*
 * Routes each request of a connection through stages of HandleAsync. The first answers what needs
 * no token check here, such as signing in; for the rest the token is turned into a Caller, and
 * they go on to the stage that needs the caller's session, then to the one that needs only the
 * player. The public HandleAsync wraps these stages and turns unexpected failures into a
 * CloudException. The watcher and HasSignedIn last from one request to the next.
 */
namespace Blipdash.Cloud.Core;

/// <summary>Answers the requests of one connection, and keeps what that connection watches.</summary>
public sealed class CloudSession : IDisposable
{
    private static readonly Reply Done = new Reply.Done();

    private readonly CloudService service;
    private readonly WatchRegistry.Watcher watcher;
    private readonly string? address;

    internal CloudSession(CloudService service, Action<int> onWatchFired, string? address)
    {
        this.service = service;
        this.address = address;
        watcher = service.Watches.NewWatcher(onWatchFired);
    }

    /// <summary>Whether a request of this connection has carried a token that the service accepted.</summary>
    public bool HasSignedIn { get; private set; }

    /// <exception cref="CloudException">The request is refused; nothing was changed.</exception>
    public async Task<Reply> HandleAsync(Request request)
    {
        try
        {
            // Checked before the database is asked for, so an oversized request does not cause it
            // to be opened.
            Limits.CheckSize(request);
            var reply = await HandleAsync(await service.BackendAsync(), request);
            // Sign-in requests do not pass through CallerOfAsync, so their success is noted here;
            // with |= a later plain reply does not clear it.
            HasSignedIn |= reply is Reply.SignedIn;
            return reply;
        }
        catch (Exception error) when (error is not CloudException)
        {
            throw new CloudException(CloudError.Internal, $"The service failed to answer {request}.", error);
        }
    }

    public void Dispose() => watcher.Dispose();

    private static Reply DoneAfter(Action work)
    {
        work();
        return Done;
    }

    private static async Task<Reply> DoneAsync(Task work)
    {
        await work;
        return Done;
    }

    /// <summary>
    /// The arm for a Hello without a token must stand before the general one, which would demand a
    /// token. Unwatch is answered here too, so a watch can be dropped after the token has expired.
    /// </summary>
    private async Task<Reply> HandleAsync(Backend backend, Request request) => request switch
    {
        Request.Hello { Token: null } => Done,
        Request.Hello => await GreetAsync(backend, request),
        Request.SignInAsGuest => await backend.Accounts.CreateGuestAsync(address),
        Request.CreateAccount account =>
            await backend.Accounts.CreateAsync(account.Name, account.Passphrase, address),
        Request.SignIn account => await backend.Accounts.SignInAsync(account.Name, account.Passphrase, address),
        Request.RenewToken renewal => await backend.Accounts.RenewAsync(renewal.DeviceKey, renewal.Token),
        Request.SignOut signOut => await DoneAsync(backend.Accounts.RevokeAsync(signOut.DeviceKey)),
        Request.IsNameTaken question => new Reply.Flag(await backend.Documents.IsNameTakenAsync(question.Name)),
        Request.Unwatch unwatch => DoneAfter(() => watcher.Remove(unwatch.Id)),
        Request.Post post => new Reply.Text((await service.PostAsync(post.Path, post.Body, post.Bearer)).Body),
        _ => await HandleAsync(backend, request, await CallerOfAsync(backend, request)),
    };

    /// <summary>A greeting with a good token signs the connection in, which then takes large messages.</summary>
    private async Task<Reply> GreetAsync(Backend backend, Request hello)
    {
        await CallerOfAsync(backend, hello);
        return Done;
    }

    private async Task<Caller> CallerOfAsync(Backend backend, Request request)
    {
        var caller = await backend.Tokens.CallerOfAsync(request.Token);
        HasSignedIn = true;
        return caller;
    }

    /// <summary>
    /// Watching the session document lets a game learn that it was taken over: if it holds session
    /// 5 and another sign-in stores 6, the read answers false.
    /// </summary>
    private Task<Reply> HandleAsync(Backend backend, Request request, Caller caller) => request switch
    {
        Request.Commit commit => DoneAsync(CommitAsync(backend, caller, commit)),
        Request.WatchSession watch => WatchAsync(
            watch.Id,
            AccountSessions.PathOf(caller.Player),
            async () => new Reply.Flag(await backend.Sessions.HoldsAsync(caller))),
        _ => HandleAsync(backend, request, caller.Player),
    };

    private async Task<Reply> HandleAsync(Backend backend, Request request, string player) => request switch
    {
        Request.Read read => await backend.Documents.ReadAsync(player, read.Selection),
        Request.Watch watch => await WatchAsync(
            watch.Id,
            watch.Selection.Path,
            () => backend.Documents.ReadAsync(player, watch.Selection)),
        Request.CallFunction call => new Reply.Text(DocumentJson.Format(backend.Functions.Call(call.Name))),
        Request.WatchChat watch => await WatchAsync(
            watch.Id,
            ChatService.PathOf(watch.Channel),
            () => backend.Chat.ReadAsync(watch.Channel, watch.After)),
        Request.PublishChat chat => await DoneAsync(backend.Chat.PublishAsync(player, chat.Channel, chat.Message)),
        Request.Upload upload => await DoneAsync(backend.Logs.StoreAsync(player, upload.Name, upload.Content)),
        _ => throw CloudException.Invalid($"{request} is not a request."),
    };

    private Task CommitAsync(Backend backend, Caller caller, Request.Commit commit)
    {
        string player = caller.Player;
        // The game's saves wait out a busy server and go again, so a greedy client is told so rather than waited for.
        if (address is not null && !backend.Writes.TrySpend(player, commit.Writes.Count))
        {
            throw new CloudException(CloudError.Unavailable, "You are saving faster than this server takes: wait.");
        }

        return backend.Documents.CommitAsync(caller, commit);
    }

    /// <summary>
    /// Takes the read as a function because a task would already be running before the watch is
    /// added.
    /// </summary>
    private async Task<Reply> WatchAsync(int id, string path, Func<Task<Reply>> read)
    {
        // The watch comes first, so that no change can slip in between the two.
        watcher.Add(id, path);
        try
        {
            return await read();
        }
        catch
        {
            // A failed read leaves no watch behind, so the client has nothing to unwatch.
            watcher.Remove(id);
            throw;
        }
    }
}
