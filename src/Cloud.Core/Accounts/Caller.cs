namespace Blipdash.Cloud.Core;

/// <summary>Who sent a request, as its token says.</summary>
/// <param name="Device">The digest of the sign-in's device key.</param>
/// <param name="Session">The session in which that sign-in took the account.</param>
internal sealed record Caller(string Player, string Device, long Session, DateTimeOffset Expiry);
