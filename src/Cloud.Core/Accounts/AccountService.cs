using System.Security.Cryptography;
using System.Text;

namespace Blipdash.Cloud.Core;

/// <summary>
/// Guest and named accounts. Each sign-in gives the machine a device key of its own, of which only a digest is kept.
/// The key does not expire, since for a guest it is the only way back to the save. Where a request comes from is
/// known on a server; within the game's own process it is null, and nothing is limited by it. Every sign-in, and a
/// renewal that does not go on with a token of its own, takes the account over from the game that had it.
/// </summary>
internal sealed class AccountService(
    IDocumentStore store, Tokens tokens, AccountSessions sessions, ServiceLimits limits, TimeProvider clock)
{
    private const int PlayerIdDigits = 32;
    private const int DeviceKeyDigits = 64;

    private readonly RateLimit signUps = new(
        limits.SignUpsPerAddress,
        limits.SignUpInterval,
        "Too many new players from your address: wait a few minutes.");

    private readonly RateLimit addressGuesses = new(
        limits.GuessesPerAddress,
        limits.GuessInterval,
        "Too many attempts from your address: wait a minute.");

    private readonly LocalRateLimit localSignUps = new(limits.SignUpsPerAddress, limits.SignUpInterval, clock);
    private readonly LocalRateLimit localGuesses = new(limits.GuessesPerAddress, limits.GuessInterval, clock);

    private readonly RateLimit accountGuesses = new(limits.GuessesPerAccount, limits.AccountGuessInterval, "");

    public async Task<Reply> CreateGuestAsync(string? address)
    {
        await SpendAsync(signUps, localSignUps, "$SignUps", address);
        return await AddDeviceAsync(new CloudUser(NewPlayerId(), AccountName: null));
    }

    public async Task<Reply> CreateAsync(string name, string passphrase, string? address)
    {
        var paths = AccountPaths(name);
        if (!Limits.IsStrongEnough(passphrase))
        {
            throw CloudException.Invalid(
                $"A passphrase has {Limits.ShortestPassphrase} to {Limits.LongestPassphrase} characters, "
                + "and is more than one character repeated.");
        }

        await SpendAsync(signUps, localSignUps, "$SignUps", address);
        var account = new Account { Player = NewPlayerId(), Name = name.Trim(), Hash = Passphrase.Hash(passphrase) };
        await store.WriteAsync(paths, changes =>
        {
            if (paths.Any(path => changes[path] is not null))
            {
                throw new CloudException(CloudError.AlreadyExists, "That account name is taken.");
            }

            changes[paths[0]] = (Fields?)RecordWriter.ToValue(account);
        });
        return await AddDeviceAsync(new CloudUser(account.Player, account.Name));
    }

    /// <summary>
    /// Costs the same whether or not the account exists. Guesses are counted by address, which is refused once it
    /// has made too many, and by account, which then makes every attempt wait but lets the right passphrase in.
    /// </summary>
    public async Task<Reply> SignInAsync(string name, string passphrase, string? address)
    {
        var paths = AccountPaths(name);
        await SpendAsync(addressGuesses, localGuesses, "$AddressGuesses", address);
        string tally = $"$Guesses/{Digest(Names.KeyOf(name))}";
        bool isUnderAttack = false;
        await store.WriteAsync(
            [tally],
            changes => isUnderAttack = !accountGuesses.TrySpend(changes, tally, clock.GetUtcNow().UtcDateTime));
        if (isUnderAttack)
        {
            await Task.Delay(limits.GuessedAccountDelay, clock);
        }

        Account? account = null;
        foreach (string path in paths)
        {
            account ??= await FindAsync(path);
        }

        bool matches = Passphrase.Matches(passphrase, account?.Hash ?? Passphrase.Decoy);
        return account is not null && matches
            ? await AddDeviceAsync(new CloudUser(account.Player, account.Name))
            : throw WrongPassphrase();
    }

    /// <param name="heldToken">The token that the renewal replaces, if any, whose session it goes on with.</param>
    public async Task<Reply> RenewAsync(string deviceKey, string? heldToken)
    {
        string device = Digest(deviceKey);
        var account = await FindAsync(Tokens.DevicePath(device))
            ?? throw new CloudException(CloudError.Unauthenticated, "This sign-in is not known here.");
        long session = tokens.SessionOf(heldToken, device) ?? await sessions.TakeOverAsync(account.Player);
        return Grant(new CloudUser(account.Player, account.Name), deviceKey, session);
    }

    public async Task RevokeAsync(string deviceKey)
    {
        string device = Digest(deviceKey);
        string path = Tokens.DevicePath(device);
        await store.WriteAsync([path], changes => changes[path] = null);
        tokens.Revoke(device);
    }

    private static string NewPlayerId() => RandomNumberGenerator.GetHexString(PlayerIdDigits, lowercase: true);

    /// <summary>
    /// Where an account of this name is kept: by the name's key, or by its capitals alone for an account made before
    /// names were compared by their key. The two differ only for names that the key changes.
    /// </summary>
    private static string[] AccountPaths(string name)
    {
        string trimmed = name.Trim();
        if (trimmed.Length is 0 or > Limits.AccountNameLength || Names.IsDeceptive(trimmed))
        {
            throw CloudException.Invalid(
                $"An account name has 1 to {Limits.AccountNameLength} characters, no hidden letters and one alphabet.");
        }

        string[] keys = [Names.KeyOf(trimmed), trimmed.ToUpperInvariant()];
        return [.. keys.Distinct().Select(key => $"$Accounts/{Digest(key)}")];
    }

    private static string Digest(string text) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text)));

    private static CloudException WrongPassphrase() =>
        new(CloudError.Unauthenticated, "The account name or the passphrase is wrong.");

    /// <summary>Spends from this server's count first, so that a flood costs the database nothing.</summary>
    private async Task SpendAsync(RateLimit limit, LocalRateLimit local, string collection, string? address)
    {
        if (address is null)
        {
            return;
        }

        if (!local.TrySpend(address))
        {
            throw new CloudException(CloudError.RateLimited, limit.Refusal);
        }

        string tally = $"{collection}/{Digest(address)}";
        await store.WriteAsync([tally], changes => limit.Spend(changes, tally, clock.GetUtcNow().UtcDateTime));
    }

    private async Task<Account?> FindAsync(string path) =>
        await store.GetAsync(path) is { } json ? RecordReader.Read<Account>(DocumentJson.Parse(json)) : null;

    private async Task<Reply> AddDeviceAsync(CloudUser user)
    {
        string deviceKey = RandomNumberGenerator.GetHexString(DeviceKeyDigits, lowercase: true);
        string path = Tokens.DevicePath(Digest(deviceKey));
        var device = new Account { Player = user.Id, Name = user.AccountName };
        await store.WriteAsync([path], changes => changes[path] = (Fields?)RecordWriter.ToValue(device));
        return Grant(user, deviceKey, await sessions.TakeOverAsync(user.Id));
    }

    private Reply Grant(CloudUser user, string deviceKey, long session) =>
        new Reply.SignedIn(user, deviceKey, tokens.Issue(user.Id, Digest(deviceKey), session));

    private sealed class Account
    {
        public string Player { get; set; } = "";

        public string? Name { get; set; }

        public string? Hash { get; set; }
    }
}
