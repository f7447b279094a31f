using System.Security.Cryptography;
using System.Text;

namespace Blipdash.Cloud.Core;

/// <summary>
/// Guest and named accounts. Each sign-in gives the machine a device key of its own, of which only a digest is kept.
/// The key does not expire, since for a guest it is the only way back to the save.
/// </summary>
internal sealed class AccountService(IDocumentStore store, Tokens tokens, TimeProvider clock)
{
    private const int PlayerIdDigits = 32;
    private const int DeviceKeyDigits = 64;

    private static readonly RateLimit Guesses = new(10, TimeSpan.FromMinutes(1), "Too many attempts: wait a minute.");

    public Task<Reply> CreateGuestAsync() => AddDeviceAsync(new CloudUser(NewPlayerId(), AccountName: null));

    public async Task<Reply> CreateAsync(string name, string passphrase)
    {
        string path = AccountPath(name);
        if (passphrase.Length is < Limits.ShortestPassphrase or > Limits.LongestPassphrase)
        {
            throw CloudException.Invalid(
                $"A passphrase has {Limits.ShortestPassphrase} to {Limits.LongestPassphrase} characters.");
        }

        var account = new Account { Player = NewPlayerId(), Name = name.Trim(), Hash = Passphrase.Hash(passphrase) };
        await store.WriteAsync([path], changes => changes[path] = changes[path] is null
            ? (Fields?)RecordWriter.ToValue(account)
            : throw new CloudException(CloudError.AlreadyExists, "That account name is taken."));
        return await AddDeviceAsync(new CloudUser(account.Player, account.Name));
    }

    public async Task<Reply> SignInAsync(string name, string passphrase)
    {
        string path = AccountPath(name);
        if (await FindAsync(path) is not { } account)
        {
            throw WrongPassphrase();
        }

        string tally = $"$Guesses/{account.Player}";
        await store.WriteAsync([tally], changes => Guesses.Spend(changes, tally, clock.GetUtcNow().UtcDateTime));
        return Passphrase.Matches(passphrase, account.Hash!)
            ? await AddDeviceAsync(new CloudUser(account.Player, account.Name))
            : throw WrongPassphrase();
    }

    public async Task<Reply> RenewAsync(string deviceKey) =>
        await FindAsync(DevicePath(deviceKey)) is { } account
            ? Grant(new CloudUser(account.Player, account.Name), deviceKey)
            : throw new CloudException(CloudError.Unauthenticated, "This sign-in is not known here.");

    public Task RevokeAsync(string deviceKey)
    {
        string path = DevicePath(deviceKey);
        return store.WriteAsync([path], changes => changes[path] = null);
    }

    private static string NewPlayerId() => RandomNumberGenerator.GetHexString(PlayerIdDigits, lowercase: true);

    private static string AccountPath(string name) =>
        name.Trim() is { Length: > 0 and <= Limits.AccountNameLength } trimmed && !trimmed.Any(char.IsControl)
            ? $"$Accounts/{Digest(trimmed.ToUpperInvariant())}"
            : throw CloudException.Invalid($"An account name has 1 to {Limits.AccountNameLength} characters.");

    private static string DevicePath(string deviceKey) => $"$Devices/{Digest(deviceKey)}";

    private static string Digest(string text) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text)));

    private static CloudException WrongPassphrase() =>
        new(CloudError.Unauthenticated, "The account name or the passphrase is wrong.");

    private async Task<Account?> FindAsync(string path) =>
        await store.GetAsync(path) is { } json ? RecordReader.Read<Account>(DocumentJson.Parse(json)) : null;

    private async Task<Reply> AddDeviceAsync(CloudUser user)
    {
        string deviceKey = RandomNumberGenerator.GetHexString(DeviceKeyDigits, lowercase: true);
        string path = DevicePath(deviceKey);
        var device = new Account { Player = user.Id, Name = user.AccountName };
        await store.WriteAsync([path], changes => changes[path] = (Fields?)RecordWriter.ToValue(device));
        return Grant(user, deviceKey);
    }

    private Reply Grant(CloudUser user, string deviceKey) => new Reply.SignedIn(user, deviceKey, tokens.Issue(user.Id));

    private sealed class Account
    {
        public string Player { get; set; } = "";

        public string? Name { get; set; }

        public string? Hash { get; set; }
    }
}
