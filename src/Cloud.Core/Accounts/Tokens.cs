using System.Collections.Concurrent;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Blipdash.Cloud.Core;

/// <summary>
/// Short-lived proof of who is calling, written as "player.device.session.expiry.signature". The key is made with the
/// database and kept in it, so every server on that database accepts the tokens of the others. A token names the
/// sign-in it came from, and dies with it: a sign-out here ends it at once, and on another server within
/// <see cref="Recheck"/>. It also names the session in which that sign-in took the account
/// (<see cref="AccountSessions"/>).
/// </summary>
internal sealed class Tokens(byte[] key, IDocumentStore store, TimeProvider clock)
{
    public const string DevicesCollection = "$Devices";

    private const string KeyPath = "$Service/TokenKey";
    private const string KeyField = "Key";
    private const int KeyDigits = 64;

    private static readonly TimeSpan Lifetime = TimeSpan.FromHours(1);
    private static readonly TimeSpan Recheck = TimeSpan.FromSeconds(10);
    private const int MostRemembered = 100_000;

    /// <summary>The sign-ins known to stand, and when each was last seen to.</summary>
    private readonly ConcurrentDictionary<string, DateTimeOffset> standing = new();

    public static async Task<Tokens> LoadAsync(IDocumentStore store, TimeProvider clock)
    {
        string key = RandomNumberGenerator.GetHexString(KeyDigits);
        await store.WriteAsync([KeyPath], changes =>
        {
            var stored = changes[KeyPath] ??= new Fields { [KeyField] = key };
            key = (string)stored[KeyField]!;
        });
        return new Tokens(Convert.FromHexString(key), store, clock);
    }

    public static string DevicePath(string device) => $"{DevicesCollection}/{device}";

    /// <param name="device">The digest of the sign-in's device key, which names its record.</param>
    /// <param name="session">The session in which this sign-in holds the account.</param>
    public string Issue(string player, string device, long session)
    {
        Remember(device, clock.GetUtcNow());
        string claim = $"{player}.{device}.{session}.{(clock.GetUtcNow() + Lifetime).ToUnixTimeSeconds()}";
        return $"{claim}.{Sign(claim)}";
    }

    public void Revoke(string device) => standing.TryRemove(device, out _);

    public async Task<string> PlayerOfAsync(string? token) => (await CallerOfAsync(token)).Player;

    public async Task<Caller> CallerOfAsync(string? token)
    {
        // A token from before sign-ins, or their sessions, were named in it is simply renewed.
        var caller = Read(token) ?? throw (token?.Split('.').Length is 3 or 4
            ? new CloudException(CloudError.TokenExpired, "The token is of an old kind.")
            : SignInFirst());

        var now = clock.GetUtcNow();
        if (now >= caller.Expiry)
        {
            throw new CloudException(CloudError.TokenExpired, "The token has expired.");
        }

        if (!standing.TryGetValue(caller.Device, out var seen) || now - seen > Recheck)
        {
            if (await store.GetAsync(DevicePath(caller.Device)) is null)
            {
                Revoke(caller.Device);
                throw SignInFirst();
            }

            Remember(caller.Device, now);
        }

        return caller;
    }

    /// <summary>
    /// The session that a token of this sign-in was issued for, expired or not, so that its renewal goes on with it;
    /// null for a token that this service did not issue to that sign-in.
    /// </summary>
    public long? SessionOf(string? token, string device) =>
        Read(token) is { } caller && caller.Device == device ? caller.Session : null;

    /// <summary>What a token says, if its signature is good.</summary>
    private Caller? Read(string? token)
    {
        string[] parts = token?.Split('.') ?? [];
        if (parts is not [var player, var device, var session, var expiry, var signature]
            || !IsSame(signature, Sign($"{player}.{device}.{session}.{expiry}")))
        {
            return null;
        }

        return new Caller(
            player,
            device,
            long.Parse(session, CultureInfo.InvariantCulture),
            DateTimeOffset.FromUnixTimeSeconds(long.Parse(expiry, CultureInfo.InvariantCulture)));
    }

    private void Remember(string device, DateTimeOffset now)
    {
        if (standing.Count >= MostRemembered)
        {
            foreach (var (stale, _) in standing.Where(entry => now - entry.Value > Recheck))
            {
                standing.TryRemove(stale, out _);
            }
        }

        standing[device] = now;
    }

    private static CloudException SignInFirst() => new(CloudError.Unauthenticated, "Sign in first.");

    private static bool IsSame(string left, string right) =>
        CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(left), Encoding.UTF8.GetBytes(right));

    private string Sign(string claim) => Convert.ToHexString(HMACSHA256.HashData(key, Encoding.UTF8.GetBytes(claim)));
}
