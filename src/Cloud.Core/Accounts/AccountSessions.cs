namespace Blipdash.Cloud.Core;

/// <summary>
/// Which game plays an account: one at a time. Each sign-in counts the account's session on, which takes the account
/// over from the game before, and its tokens carry that session. A write is checked against the stored session in
/// the same transaction that writes it, so a game that was taken over can store nothing more, whichever server on
/// the database either game reaches.
/// </summary>
internal sealed class AccountSessions(IDocumentStore store)
{
    private const string Collection = "$Sessions";
    private const string SessionField = "Session";

    public static string PathOf(string player) => $"{Collection}/{player}";

    /// <summary>Takes the account over for a new session, and returns it.</summary>
    public async Task<long> TakeOverAsync(string player)
    {
        string path = PathOf(player);
        long session = 0;
        await store.WriteAsync([path], changes =>
        {
            session = SessionIn(changes[path]) + 1;
            changes[path] = new Fields { [SessionField] = session };
        });
        return session;
    }

    public async Task<bool> HoldsAsync(Caller caller) =>
        await store.GetAsync(PathOf(caller.Player)) is { } json
        && SessionIn(DocumentJson.Parse(json)) == caller.Session;

    /// <summary>
    /// Refuses a write whose caller's session has been taken over. The write must have loaded <see cref="PathOf"/>.
    /// </summary>
    public static void Check(ChangeSet changes, Caller caller)
    {
        if (SessionIn(changes[PathOf(caller.Player)]) != caller.Session)
        {
            throw new CloudException(
                CloudError.InPlayElsewhere,
                "Another game has signed in to this account since, and plays it now.");
        }
    }

    private static long SessionIn(Fields? document) => document?.GetValueOrDefault(SessionField) as long? ?? 0;
}
