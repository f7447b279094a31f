using System.Security.Cryptography;
using System.Text;

namespace Blipdash.Cloud.Protocol;

/// <summary>What a transaction saw of a document; it commits only if that still holds.</summary>
public sealed record Precondition(string Path, string Fingerprint)
{
    /// <summary>A digest of a document's content, or the empty text for a missing document.</summary>
    public static string FingerprintOf(string? json) =>
        json is null ? "" : Convert.ToBase64String(SHA256.HashData(Encoding.UTF8.GetBytes(json)));
}
