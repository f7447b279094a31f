using System.Globalization;
using System.Security.Cryptography;

namespace Blipdash.Cloud.Core;

/// <summary>Salted PBKDF2 hashes, written as "iterations:salt:hash" so that the cost can be raised later.</summary>
internal static class Passphrase
{
    private const int Iterations = 210_000;
    private const int SaltBytes = 16;
    private const int HashBytes = 32;

    /// <summary>What a passphrase is checked against when there is no account, so that it takes as long.</summary>
    public static string Decoy { get; } = Hash(RandomNumberGenerator.GetHexString(Limits.ShortestPassphrase));

    public static string Hash(string passphrase)
    {
        byte[] salt = RandomNumberGenerator.GetBytes(SaltBytes);
        byte[] hash = Derive(passphrase, salt, Iterations);
        return $"{Iterations}:{Convert.ToBase64String(salt)}:{Convert.ToBase64String(hash)}";
    }

    public static bool Matches(string passphrase, string stored) =>
        stored.Split(':') is [var iterations, var salt, var hash]
        && passphrase.Length <= Limits.LongestPassphrase
        && CryptographicOperations.FixedTimeEquals(
            Derive(passphrase, Convert.FromBase64String(salt), int.Parse(iterations, CultureInfo.InvariantCulture)),
            Convert.FromBase64String(hash));

    private static byte[] Derive(string passphrase, byte[] salt, int iterations) =>
        Rfc2898DeriveBytes.Pbkdf2(passphrase, salt, iterations, HashAlgorithmName.SHA512, HashBytes);
}
