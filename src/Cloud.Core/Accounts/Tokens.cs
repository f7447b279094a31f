using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Blipdash.Cloud.Core;

/// <summary>
/// Short-lived proof of who is calling, written as "player.expiry.signature". The key is made with the database and
/// kept in it, so every server on that database accepts the tokens of the others.
/// </summary>
internal sealed class Tokens(byte[] key, TimeProvider clock)
{
    private const string KeyPath = "$Service/TokenKey";
    private const string KeyField = "Key";
    private const int KeyDigits = 64;

    private static readonly TimeSpan Lifetime = TimeSpan.FromHours(1);

    public static async Task<Tokens> LoadAsync(IDocumentStore store, TimeProvider clock)
    {
        string key = RandomNumberGenerator.GetHexString(KeyDigits);
        await store.WriteAsync([KeyPath], changes =>
        {
            var stored = changes[KeyPath] ??= new Fields { [KeyField] = key };
            key = (string)stored[KeyField]!;
        });
        return new Tokens(Convert.FromHexString(key), clock);
    }

    public string Issue(string player)
    {
        string claim = $"{player}.{(clock.GetUtcNow() + Lifetime).ToUnixTimeSeconds()}";
        return $"{claim}.{Sign(claim)}";
    }

    public string PlayerOf(string? token)
    {
        if (token?.Split('.', 3) is not [var player, var expiry, var signature]
            || !IsSame(signature, Sign($"{player}.{expiry}")))
        {
            throw new CloudException(CloudError.Unauthenticated, "Sign in first.");
        }

        return clock.GetUtcNow().ToUnixTimeSeconds() < long.Parse(expiry, CultureInfo.InvariantCulture)
            ? player
            : throw new CloudException(CloudError.TokenExpired, "The token has expired.");
    }

    private static bool IsSame(string left, string right) =>
        CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(left), Encoding.UTF8.GetBytes(right));

    private string Sign(string claim) => Convert.ToHexString(HMACSHA256.HashData(key, Encoding.UTF8.GetBytes(claim)));
}
