using Blipdash.Cloud.Protocol;

namespace Blipdash.Cloud;

/// <summary>
/// Signing in and out. A sign-in is saved in the profile and restored at the next start. One game at a time plays an
/// account: each sign-in, a restored one too, takes it over from whichever game had it.
/// </summary>
public sealed class Accounts
{
    private readonly RequestPipe pipe;
    private readonly SignedLink link;

    internal Accounts(RequestPipe pipe, SignedLink link)
    {
        this.pipe = pipe;
        this.link = link;
        link.TakenOver += () => pipe.Post(OnTakenOver);
    }

    /// <summary>
    /// Raised at once when another game signs in to the account: from then on every write of this connection is
    /// refused with <see cref="CloudError.InPlayElsewhere"/>, until it signs in again.
    /// </summary>
    public event Action? TakenOver;

    private event Action<CloudUser?>? Changed;

    /// <summary>Who is signed in; known once <see cref="CloudConnection.Ready"/> has completed.</summary>
    public CloudUser? CurrentUser { get; private set; }

    /// <summary>Whether another game has taken the account over since this one signed in.</summary>
    public bool IsTakenOver { get; private set; }

    /// <summary>
    /// Calls back once with the current user, after everything asked before, and then on every change. A change is
    /// announced before the task that caused it completes.
    /// </summary>
    public IDisposable Listen(Action<CloudUser?> onUser)
    {
        var listener = new Listener(this, onUser);
        pipe.Enqueue(JobKind.Patient, () => pipe.Post(listener.Start));
        return listener;
    }

    /// <summary>Makes a new guest account, which only this profile can sign in to.</summary>
    public Task<CloudUser> SignInAnonymouslyAsync() => SignInWith(new Request.SignInAsGuest());

    /// <summary>Fails with <see cref="CloudError.AlreadyExists"/> when the account name is in use.</summary>
    public Task<CloudUser> CreateAccountAsync(string name, string passphrase) =>
        SignInWith(new Request.CreateAccount(name, passphrase));

    /// <summary>Fails with <see cref="CloudError.Unauthenticated"/> for a wrong name or passphrase.</summary>
    public Task<CloudUser> SignInAsync(string name, string passphrase) =>
        SignInWith(new Request.SignIn(name, passphrase));

    /// <summary>Forgets the saved sign-in, after the writes asked before, and ends all listening and chat.</summary>
    public Task SignOutAsync() =>
        pipe.Enqueue(JobKind.Write, () =>
        {
            link.SignOut();
            Announce(null);
        });

    /// <summary>A fresh token for <see cref="Functions.PostAsync"/>. It lasts an hour.</summary>
    public Task<string> GetTokenAsync() => pipe.Enqueue(JobKind.Question, link.RenewToken);

    /// <summary>
    /// Whether a player has a "Name" that reads as this one: the same once trimmed, composed and in one case. It is the
    /// one thing that may be asked before sign-in.
    /// </summary>
    public Task<bool> IsPlayerNameTakenAsync(string name) =>
        pipe.Enqueue(JobKind.Question, () => pipe.Send<Reply.Flag>(new Request.IsNameTaken(name)).Value);

    internal Task RestoreAsync() => pipe.Enqueue(JobKind.Patient, () => Announce(link.Restore()));

    internal async Task<string> StartAnewAsync(LocalSave save)
    {
        var setAside = pipe.Enqueue(JobKind.Question, () =>
        {
            string kept = save.SetAside();
            link.SetAsideSignIn(Path.GetExtension(kept));
            return kept;
        });
        var restored = RestoreAsync();
        string kept = await setAside;
        await restored;
        return kept;
    }

    private Task<CloudUser> SignInWith(Request request) =>
        pipe.Enqueue(JobKind.Question, () =>
        {
            var user = link.SignIn(request);
            Announce(user);
            return user;
        });

    private void Announce(CloudUser? user)
    {
        pipe.EndSubscriptions();
        if (user is not null)
        {
            pipe.Subscribe(new Subscription(WatchSession, OnError: null));
        }

        pipe.Post(() =>
        {
            // Any sign-in holds its account to begin with; a loss of it that was heard before is posted before this.
            IsTakenOver = false;
            if (user != CurrentUser)
            {
                CurrentUser = user;
                Changed?.Invoke(user);
            }
        });
    }

    /// <summary>On the worker: learns whether the sign-in still holds the account, and watches for its loss.</summary>
    private Action? WatchSession(int id)
    {
        if (!pipe.Send<Reply.Flag>(new Request.WatchSession(id)).Value)
        {
            link.MarkTakenOver();
        }

        return null;
    }

    private void OnTakenOver()
    {
        if (!IsTakenOver)
        {
            IsTakenOver = true;
            TakenOver?.Invoke();
        }
    }

    private sealed class Listener(Accounts accounts, Action<CloudUser?> onUser) : IDisposable
    {
        private bool isStopped;

        public void Start()
        {
            if (!isStopped)
            {
                accounts.Changed += onUser;
                onUser(accounts.CurrentUser);
            }
        }

        public void Dispose()
        {
            isStopped = true;
            accounts.Changed -= onUser;
        }
    }
}
